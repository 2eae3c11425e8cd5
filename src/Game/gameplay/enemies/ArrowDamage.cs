using Core.Services.GamePool;
using Engine;

namespace Main.EnemiesModule;

/// <summary>The damage an arrow carries, taken from it when it strikes: an arrow deals its damage once.</summary>
public static class ArrowDamage
{
    /// <summary>The struck arrow and its damage, which it no longer carries; none when the other party carries no damage.</summary>
    public static (MonoBehAdv arrow, float damage)? Take(Collision collision)
    {
        var arrow = collision.sceneObject.GetBehaviourInParent<MonoBehAdv>();
        if (arrow?.gameEntity is not { hasWeaponDamage: true } arrowEntity)
            return null;
        var damage = arrowEntity.weaponDamage.value;
        arrowEntity.RemoveWeaponDamage();
        return (arrow, damage);
    }
}

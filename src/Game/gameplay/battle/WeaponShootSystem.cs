using System.Numerics;
using Core.Configs;
using Ecs;
using Engine;

namespace Main.BattleModule;

/// <summary>The finger lifted from the active, loaded bow shoots the nocked arrow with the draw's force and starts the reload.</summary>
public sealed class WeaponShootSystem : ReactiveSystem<GameEntity>
{
    public WeaponShootSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Trigger.Removed());

    // An arrow that went back to the pool with its level is not shot: the next one replaces it.
    protected override bool Filter(GameEntity entity) =>
        entity.isWeaponStateActivate && !entity.isWeaponReloading && entity.hasArrow && entity.arrow.value.gameEntity is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = RootConfig.Instance.playerConfig;
        foreach (var weapon in entities)
        {
            var force = ShotForce(player.minShootPower, player.maxShootPower, weapon.weaponShootingPower.value);
            var arrow = weapon.arrow.value;
            arrow.Shot(force, ForceMode.Impulse);
            weapon.ReplaceWeaponShootingPower(0f);
            weapon.RemoveWeaponActivateListener(arrow);
            weapon.RemoveArrow();
            arrow.gameEntity!.isArrowAtBow = false;
            weapon.isWeaponShoot = true;
            weapon.ReplaceWeaponReloadTime(0f);
            weapon.isWeaponReloading = true;
        }
    }

    /// <summary>Per axis, the full draw's force times the power, kept between the minimum and the maximum.</summary>
    public static Vector3 ShotForce(Vector3 min, Vector3 max, float power) => new(
        Mathf.Clamp(max.X * power, min.X, max.X),
        Mathf.Clamp(max.Y * power, min.Y, max.Y),
        Mathf.Clamp(max.Z * power, min.Z, max.Z));
}

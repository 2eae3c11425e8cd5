namespace Main.EnemiesModule;

/// <summary>Hits within one frame add up in one damage component.</summary>
public static class DamageAccumulation
{
    public static void AddDamageOrSum(this GameEntity entity, float damage)
    {
        if (entity.hasDamage)
            entity.ReplaceDamage(entity.damage.value + damage);
        else
            entity.AddDamage(damage);
    }
}

namespace Main.EnemiesModule;

/// <summary>The tuning of a carried bomb.</summary>
public readonly struct BombStats
{
    public BombStats(float bombHealth, float bombRadius, float bombForce, float bombDamage)
    {
        this.bombHealth = bombHealth;
        this.bombRadius = bombRadius;
        this.bombForce = bombForce;
        this.bombDamage = bombDamage;
    }

    public float bombHealth { get; }
    public float bombRadius { get; }
    public float bombForce { get; }

    // Carried along but not dealt: a bomb's blast kills outright.
    public float bombDamage { get; }
}

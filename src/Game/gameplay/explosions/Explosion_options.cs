using Engine;

namespace Main.ExplosionsModule;

/// <summary>Blast parameters of one explosive; made new for each explosive entity.</summary>
public sealed class Explosion_options
{
    /// <summary>Reach, in world units.</summary>
    public float _Radius;

    public float _Force;

    /// <summary>Hit points dealt; 0 kills every living enemy in reach.</summary>
    public float _damage;

    public ForceMode _Forcemode;
}

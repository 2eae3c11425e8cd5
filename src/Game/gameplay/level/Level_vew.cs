using Engine;
using Main.EnemiesModule;

namespace Main.LevelModule;

/// <summary>
/// The behaviour on the root of a level object: where the gate, the firing spot, the spawn points, the
/// explosive props and the destructible structures are, which waves come, and how the level looks.
/// </summary>
public sealed class Level_vew : Behaviour
{
    /// <summary>The level whose object woke last: the level being played.</summary>
    public static Level_vew? _in;

    /// <summary>The firing spot.</summary>
    public Transform _PlayerGate_transform = null!;

    public Transform? _PlayerCompanionShoot_transform;

    /// <summary>The gate that enemies walk to.</summary>
    public Transform _gate_target_transform = null!;

    /// <summary>Its direct children are the explosive props.</summary>
    public Transform _Parent_All_TNT = null!;

    /// <summary>Its direct children are the destructible structures.</summary>
    public Transform _Parent_All_Destroy_Object = null!;

    /// <summary>A spawn point's number is its place in this list.</summary>
    public List<Spawn_point_view> _All_Spwan_points = [];

    /// <summary>The waves in the order they come.</summary>
    public List<Wawe_list> _WaveList = [];

    /// <summary>The render-settings record applied when the level loads.</summary>
    public int sceneBuildIndex;

    public EnemyVisual enemyVisual;

    protected override void Awake() => _in = this;
}

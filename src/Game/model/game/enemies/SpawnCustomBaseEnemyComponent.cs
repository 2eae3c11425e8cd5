using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Request for one enemy at the spawn points numbered spawnId; its entity exists only for this frame.</summary>
[Game, Cleanup(CleanupMode.DestroyEntity, 41)]
public sealed class SpawnCustomBaseEnemyComponent : IComponent
{
    public bool helm;
    public bool shield;
    public bool bomb;
    public bool sword;
    public int spawnId;
    public EnemyVisual enemyVisual;
}

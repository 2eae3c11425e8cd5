/*
 * Generator input for cleanup: a value component and a prefixed flag are removed from their
 * entities, while a spawn component takes its entity with it. The three numbers differ, as they
 * must within a context, and are not declared in ascending order.
 */
using Ecs;

public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute() : base("Game") { }
}

public enum EnemyVisual
{
    Knight,
}

namespace Core.Components
{
    [Game, Cleanup(CleanupMode.RemoveComponent, 42)]
    public sealed class DamageComponent : IComponent
    {
        public float value;
    }

    [Game, Cleanup(CleanupMode.DestroyEntity, 41)]
    public sealed class SpawnCustomBaseEnemyComponent : IComponent
    {
        public bool helm;
        public int spawnId;
        public EnemyVisual enemyVisual;
    }

    [Game, FlagPrefix("systemTrigger"), Cleanup(CleanupMode.RemoveComponent, 29)]
    public sealed class LoadData : IComponent
    {
    }
}

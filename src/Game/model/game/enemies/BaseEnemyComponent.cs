using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Marks an enemy; viewer is its actor.</summary>
[Game]
public sealed class BaseEnemyComponent : IComponent
{
    public BaseEnemyViewer viewer = null!;
}

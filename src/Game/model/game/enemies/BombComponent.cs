using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Marks a bomb carried or dropped by an enemy.</summary>
[Game]
public sealed class BombComponent : IComponent
{
    public BombViewer viewer = null!;
}

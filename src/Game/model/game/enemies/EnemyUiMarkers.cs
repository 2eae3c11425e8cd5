using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Marks the one entity that carries the off-screen enemy marker request.</summary>
[Game, Unique]
public sealed class EnemyUiMarkers : IComponent
{
}

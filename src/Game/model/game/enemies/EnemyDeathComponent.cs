using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Marks a killed enemy.</summary>
[Game]
public sealed class EnemyDeathComponent : IComponent
{
}

using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Marks a helmet, shield, bomb or sword taken by an enemy.</summary>
[Game]
public sealed class GearComponent : IComponent
{
}

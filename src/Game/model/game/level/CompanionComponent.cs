using Ecs;

/// <summary>Marks the tower companion.</summary>
[Game]
public sealed class CompanionComponent : IComponent
{
}

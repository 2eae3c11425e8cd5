using Ecs;

/// <summary>Marks the one wave entity.</summary>
// Lower-case name on purpose: accessors are iswawe and waweEntity.
[Game, Unique]
public sealed class waweComponent : IComponent
{
}

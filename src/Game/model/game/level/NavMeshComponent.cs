using Ecs;

/// <summary>Marks the one navigation entity.</summary>
[Game, Unique]
public sealed class NavMeshComponent : IComponent
{
}

using Ecs;

/// <summary>One-frame request that the explosive go off now.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent, 55)]
public sealed class DoExplodeComponent : IComponent
{
}

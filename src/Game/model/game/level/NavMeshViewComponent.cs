using Ecs;
using Engine;

/// <summary>The navigation surface of the levels.</summary>
[Game, Event(EventTarget.Self)]
public sealed class NavMeshViewComponent : IComponent
{
    public NavMeshSurface value = null!;
}

using Ecs;

namespace Core.Components;

/// <summary>Open the store. Lives for the frame in which it is raised.</summary>
[State, FlagPrefix("transition"), Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 27)]
public sealed class StoreComponent : IComponent
{
}

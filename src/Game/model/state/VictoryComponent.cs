using Ecs;

namespace Core.Components;

/// <summary>The level is won. Lives for the frame in which it is raised.</summary>
[State, FlagPrefix("transition"), Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 24)]
public sealed class VictoryComponent : IComponent
{
}

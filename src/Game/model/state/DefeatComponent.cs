using Ecs;

namespace Core.Components;

/// <summary>The level is lost. Lives for the frame in which it is raised.</summary>
[State, FlagPrefix("transition"), Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 25)]
public sealed class DefeatComponent : IComponent
{
}

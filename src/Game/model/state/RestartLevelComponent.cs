using Ecs;

namespace Core.Components;

/// <summary>Replay the level. Lives for the frame in which it is raised.</summary>
[State, FlagPrefix("transition"), Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 28)]
public sealed class RestartLevelComponent : IComponent
{
}

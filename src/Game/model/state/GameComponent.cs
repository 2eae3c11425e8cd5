using Ecs;

namespace Core.Components;

/// <summary>Start the loaded level. Lives for the frame in which it is raised.</summary>
[State, FlagPrefix("transition"), Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 23)]
public sealed class GameComponent : IComponent
{
}

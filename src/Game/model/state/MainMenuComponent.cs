using Ecs;

namespace Core.Components;

/// <summary>Go to the main menu. Lives for the frame in which it is raised.</summary>
[State, FlagPrefix("transition"), Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 22)]
public sealed class MainMenuComponent : IComponent
{
}

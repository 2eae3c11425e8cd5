using Ecs;

namespace Main.CameraModule.Components;

/// <summary>One-frame request to switch to first-person view.</summary>
[Game, Event(EventTarget.Any), Cleanup(CleanupMode.RemoveComponent, 46)]
public sealed class CameraRequestFirstPersonStateComponent : IComponent
{
}

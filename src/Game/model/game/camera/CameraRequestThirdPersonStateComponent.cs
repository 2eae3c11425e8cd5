using Ecs;

namespace Main.CameraModule.Components;

/// <summary>One-frame request to switch to third-person view.</summary>
[Game, Event(EventTarget.Any), Cleanup(CleanupMode.RemoveComponent, 45)]
public sealed class CameraRequestThirdPersonStateComponent : IComponent
{
}

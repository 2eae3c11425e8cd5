using Ecs;

namespace Main.CameraModule.Components;

/// <summary>The camera is in third-person view.</summary>
[Game, Event(EventTarget.Self)]
public sealed class CameraThirdPersonStateComponent : IComponent
{
}

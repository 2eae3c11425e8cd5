using Ecs;

namespace Main.CameraModule.Components;

/// <summary>The camera is in first-person view, where the bow is used.</summary>
[Game, Event(EventTarget.Self)]
public sealed class CameraFirstPersonStateComponent : IComponent
{
}

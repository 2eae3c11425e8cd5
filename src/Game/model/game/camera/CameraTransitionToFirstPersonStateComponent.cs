using Ecs;

namespace Main.CameraModule.Components;

/// <summary>A switch to first-person view is under way.</summary>
[Game]
public sealed class CameraTransitionToFirstPersonStateComponent : IComponent
{
}

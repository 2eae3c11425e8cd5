using Ecs;

namespace Main.CameraModule.Components;

/// <summary>A switch to third-person view is under way.</summary>
[Game]
public sealed class CameraTransitionToThirdPersonStateComponent : IComponent
{
}

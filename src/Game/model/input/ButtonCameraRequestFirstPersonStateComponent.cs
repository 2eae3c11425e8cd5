using Ecs;

namespace Core.Components;

/// <summary>A press of the UI button that switches the camera to the first-person view; its entity lives until the next cleanup pass.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 13)]
public sealed class ButtonCameraRequestFirstPersonStateComponent : IComponent
{
}

using Ecs;

namespace Main.CameraModule.Components;

/// <summary>Planned duration of the current view switch, in seconds.</summary>
// No "Component" suffix: the class name is the component name the lookup keeps.
[Game]
public sealed class CameraTransitionBlendTime : IComponent
{
    public float value;
}

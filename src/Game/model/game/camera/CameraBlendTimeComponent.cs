using Ecs;

namespace Main.CameraModule.Components;

/// <summary>Seconds into the current camera blend.</summary>
[Game]
public sealed class CameraBlendTimeComponent : IComponent
{
    public float value;
}

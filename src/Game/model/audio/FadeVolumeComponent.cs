using Ecs;

namespace Core.Components.Audio;

/// <summary>A fade in progress: volume change per frame and the target volume.</summary>
[Audio]
public sealed class FadeVolumeComponent : IComponent
{
    public float step;
    public float value;
}

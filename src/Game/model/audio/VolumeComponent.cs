using Ecs;

namespace Core.Components.Audio;

/// <summary>On a channel, the volume a fade starts from; on a request, the volume to play at.</summary>
[Audio]
public sealed class VolumeComponent : IComponent
{
    public float value;
}

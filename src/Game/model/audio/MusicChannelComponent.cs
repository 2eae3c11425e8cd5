using Ecs;
using Engine;

namespace Core.Components.Audio;

/// <summary>The audio source of a music channel.</summary>
[Audio]
public sealed class MusicChannelComponent : IComponent
{
    public AudioSource value = null!;
}

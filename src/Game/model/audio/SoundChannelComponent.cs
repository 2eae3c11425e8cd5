using Ecs;
using Engine;

namespace Core.Components.Audio;

/// <summary>The audio source of a sound channel.</summary>
[Audio]
public sealed class SoundChannelComponent : IComponent
{
    public AudioSource value = null!;
}

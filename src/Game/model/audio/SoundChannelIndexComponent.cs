using Ecs;

namespace Core.Components.Audio;

/// <summary>0-based position of the sound channel that plays the next sound.</summary>
[Audio]
public sealed class SoundChannelIndexComponent : IComponent
{
    public int value;
}

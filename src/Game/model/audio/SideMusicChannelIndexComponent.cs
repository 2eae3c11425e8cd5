using Ecs;

namespace Core.Components.Audio;

/// <summary>1-based position of the side-track channel that plays the next side track.</summary>
[Audio]
public sealed class SideMusicChannelIndexComponent : IComponent
{
    public int value;
}

using Ecs;

namespace Core.Components.Audio;

/// <summary>Seconds left of the side track that a side-track channel plays.</summary>
[Audio]
public sealed class ClipLengthComponent : IComponent
{
    public float value;
}

using Ecs;
using Engine;

namespace Core.Components.Audio;

/// <summary>Asks for a clip played once on the next sound channel.</summary>
[Audio]
public sealed class RequestPlaySoundComponent : IComponent
{
    public AudioClip value = null!;
}

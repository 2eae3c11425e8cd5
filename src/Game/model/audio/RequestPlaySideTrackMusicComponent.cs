using Ecs;
using Engine;

namespace Core.Components.Audio;

/// <summary>Asks for a clip on the next side-track channel.</summary>
[Audio]
public sealed class RequestPlaySideTrackMusicComponent : IComponent
{
    public AudioClip value = null!;
}

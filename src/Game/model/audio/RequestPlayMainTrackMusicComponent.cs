using Ecs;
using Engine;

namespace Core.Components.Audio;

/// <summary>Asks for a clip on the main-track channel.</summary>
[Audio]
public sealed class RequestPlayMainTrackMusicComponent : IComponent
{
    public AudioClip value = null!;
}

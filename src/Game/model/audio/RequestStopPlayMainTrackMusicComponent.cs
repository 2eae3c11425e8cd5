using Ecs;
using Engine;

namespace Core.Components.Audio;

/// <summary>Asks to stop a main-track clip.</summary>
[Audio]
public sealed class RequestStopPlayMainTrackMusicComponent : IComponent
{
    public AudioClip value = null!;
}

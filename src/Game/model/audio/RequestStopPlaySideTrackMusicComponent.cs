using Ecs;
using Engine;

namespace Core.Components.Audio;

/// <summary>Asks to stop a side-track clip.</summary>
[Audio]
public sealed class RequestStopPlaySideTrackMusicComponent : IComponent
{
    public AudioClip value = null!;
}

using Ecs;
using Engine;

namespace Core.Components.Audio;

/// <summary>Asks to stop every sound channel that plays a clip.</summary>
[Audio]
public sealed class RequestStopPlaySoundComponent : IComponent
{
    public AudioClip value = null!;
}

using Ecs;

namespace Core.Components.Audio;

/// <summary>Marks the main-track music channel.</summary>
[Audio]
public sealed class MainTrackMusicComponent : IComponent
{
}

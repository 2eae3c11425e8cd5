using Ecs;

namespace Core.Components.Audio;

/// <summary>Marks a side-track music channel.</summary>
[Audio]
public sealed class SideTrackMusicComponent : IComponent
{
}

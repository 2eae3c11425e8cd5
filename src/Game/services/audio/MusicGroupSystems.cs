using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>The main theme and the win and fail side tracks, with the main theme faded down under a side track and back after it.</summary>
public sealed class MusicGroupSystems : Systems
{
    public MusicGroupSystems(Contexts contexts)
    {
        Add(new PlayMainTrackOnMainMenuListenerSystem(contexts));
        Add(new PlayMusicWinListenerSystem(contexts));
        Add(new PlayMusicFailListenerSystem(contexts));
        Add(new FadeVolumeSystem(contexts));
        Add(new SideTrackClipLengthSystem(contexts));
        Add(new RequestPlayMainTrackMusicListenerSystem(contexts));
        Add(new RequestPlaySideTrackMusicListenerSystem(contexts));
        Add(new RequestFadeVolumeSystem(contexts));
    }
}

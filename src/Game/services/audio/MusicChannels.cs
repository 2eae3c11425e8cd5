/*
 * Finds the audio entities that the music systems work on by matching their components. The main
 * channel and the listener must exist before a system that looks them up is constructed, since a
 * null result throws here.
 */
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>Where the music systems find their channels.</summary>
public static class MusicChannels
{
    public static AudioEntity Main(AudioContext audio) =>
        audio.GetGroup(AudioMatcher.AllOf(AudioMatcher.MusicChannel, AudioMatcher.MainTrackMusic)).GetSingleEntity()
        ?? throw new InvalidOperationException("The audio channels have not been built: there is no main music channel.");

    /// <summary>
    /// Hands back the group itself, so an empty one raises no error here.
    /// </summary>
    public static IGroup<AudioEntity> Side(AudioContext audio) =>
        audio.GetGroup(AudioMatcher.AllOf(AudioMatcher.MusicChannel, AudioMatcher.SideTrackMusic));

    public static AudioEntity Listener(AudioContext audio) =>
        audio.GetGroup(AudioMatcher.AudioListener).GetSingleEntity()
        ?? throw new InvalidOperationException("The audio channels have not been built: there is no listener.");
}

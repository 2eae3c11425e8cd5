using Engine;

namespace Core.SystemsGroup.Audio;

/// <summary>The request entities through which the game's events ask for effects; a missing clip is asked for all the same.</summary>
public static class SoundRequests
{
    public static void Play(AudioContext audio, AudioClip? clip) => audio.CreateEntity().AddRequestPlaySound(clip!);

    public static void Stop(AudioContext audio, AudioClip? clip) => audio.CreateEntity().AddRequestStopPlaySound(clip!);
}

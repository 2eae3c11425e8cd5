using Engine;

namespace Core.SystemsGroup.Audio;

/// <summary>How every channel answers a play request: what it played is cut off, and the request's loop and volume apply.</summary>
public static class ChannelPlayback
{
    public static void Play(AudioSource source, AudioClip? clip, AudioEntity request)
    {
        if (source.isPlaying)
            source.Stop();
        source.clip = clip;
        source.loop = request.isLoop;
        source.volume = request.hasVolume ? request.volume.value : 1f;
        source.Play();
    }
}

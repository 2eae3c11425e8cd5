namespace Engine;

/// <summary>Makes the sound of the audio sources: a sound device, or nothing at all.</summary>
public interface IAudioBackend
{
    /// <summary>Starts playing a clip from its beginning; returns the voice to address it by.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);
}

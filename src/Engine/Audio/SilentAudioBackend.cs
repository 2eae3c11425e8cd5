namespace Engine;

/// <summary>Plays nothing: for tests, headless runs and machines without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int _lastVoice;

    public int Play(AudioClip clip, float volume, bool loop) => ++_lastVoice;

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }
}

using Engine;

namespace Game.Tests.AudioModule;

/// <summary>Keeps every call the audio sources make, in order, as short readable lines.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, AudioClip> _voices = [];
    private int _lastVoice;

    public List<string> calls { get; } = [];

    /// <summary>The clips started, in order.</summary>
    public List<AudioClip> played { get; } = [];

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = ++_lastVoice;
        _voices[voice] = clip;
        played.Add(clip);
        calls.Add($"play {clip.name}{(loop ? " looped" : "")} at {volume:0.###}");
        return voice;
    }

    public void Stop(int voice) => calls.Add($"stop {_voices[voice].name}");

    public void SetVolume(int voice, float volume) => calls.Add($"volume {_voices[voice].name} {volume:0.###}");
}

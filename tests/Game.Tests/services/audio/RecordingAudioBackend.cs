using Engine;
using Time = Engine.Time;

namespace Game.Tests.AudioModule;

/// <summary>Keeps every call the audio sources make, in order, as short readable lines with the frame they came in.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, AudioClip> _voices = [];
    private int _lastVoice;

    public List<(int frame, string call)> log { get; } = [];

    public IEnumerable<string> calls => log.Select(entry => entry.call);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = ++_lastVoice;
        _voices[voice] = clip;
        Record($"play {clip.name}{(loop ? " looped" : "")} at {volume:0.###}");
        return voice;
    }

    public void Stop(int voice) => Record($"stop {_voices[voice].name}");

    public void SetVolume(int voice, float volume) => Record($"volume {_voices[voice].name} {volume:0.###}");

    private void Record(string call) => log.Add((Time.frameCount, call));
}

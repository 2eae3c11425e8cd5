using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device. Each clip is loaded once; every voice plays an alias of it, so one clip
/// can sound several times at once. Raylib sounds do not loop by themselves: <see cref="Update"/> restarts them.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed record Voice(Sound Sound, bool Loop);

    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private int _lastVoice;

    private RaylibAudioBackend()
    {
    }

    /// <summary>The device's backend, or none (said once in the log) when there is no sound device.</summary>
    public static RaylibAudioBackend? Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioBackend();
        Log.Warning("No sound device is available; the game runs without sound.");
        return null;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var sound = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        var voice = ++_lastVoice;
        _voices.Add(voice, new Voice(sound, loop));
        return voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var playing))
            return;
        Raylib.StopSound(playing.Sound);
        Raylib.UnloadSoundAlias(playing.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var playing))
            Raylib.SetSoundVolume(playing.Sound, volume);
    }

    /// <summary>Once a frame: loops start again, finished voices are let go.</summary>
    public void Update()
    {
        foreach (var (id, voice) in _voices)
        {
            if (Raylib.IsSoundPlaying(voice.Sound))
                continue;
            if (voice.Loop)
                Raylib.PlaySound(voice.Sound);
            else
                _finished.Add(id);
        }
        foreach (var id in _finished)
            Stop(id);
        _finished.Clear();
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values)
            Raylib.UnloadSoundAlias(voice.Sound);
        _voices.Clear();
        foreach (var sound in _clips.Values)
            Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound))
            return sound;
        sound = Load(clip);
        _clips.Add(clip, sound);
        return sound;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        fixed (float* samples = clip.samples)
        {
            // Raylib copies the samples into its own buffer, so pinning them for the call is enough.
            var wave = new Wave
            {
                // Raylib counts frames here (one sample of every channel), whatever the field is called.
                SampleCount = (uint)clip.frameCount,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}

using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device. Each clip is loaded once; every voice that plays it once is an alias of
/// it, so one clip can sound several times at once. A looped clip is streamed instead, its samples fed round
/// and round in <see cref="Update"/>, so its end runs into its beginning with no gap. A clip still being made
/// waits, and starts in the first update after it is ready.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // Frames per stream buffer: a fifth of a second at the game's rates, refilled every few frames.
    private const int StreamFrames = 4096;

    private sealed class Loop(AudioStream stream, LoopingSamples samples)
    {
        public AudioStream stream { get; } = stream;
        public LoopingSamples samples { get; } = samples;
        public float[] chunk { get; } = new float[StreamFrames * samples.clip.channels];
    }

    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<int, Sound> _voices = new();
    private readonly Dictionary<int, Loop> _loops = new();
    private readonly List<int> _finished = new();
    private readonly WaitingVoices _waiting = new();
    private readonly List<WaitingVoices.Voice> _ready = new();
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
        var voice = ++_lastVoice;
        if (clip.isReady)
            Start(voice, clip, volume, loop);
        else
            _waiting.Add(voice, clip, volume, loop);
        return voice;
    }

    public void Stop(int voice)
    {
        if (_waiting.Remove(voice))
            return;
        if (_voices.Remove(voice, out var sound))
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
        else if (_loops.Remove(voice, out var loop))
        {
            Raylib.StopAudioStream(loop.stream);
            Raylib.UnloadAudioStream(loop.stream);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_waiting.SetVolume(voice, volume))
            return;
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.SetSoundVolume(sound, volume);
        else if (_loops.TryGetValue(voice, out var loop))
            Raylib.SetAudioStreamVolume(loop.stream, volume);
    }

    /// <summary>Once a frame: looped clips are fed, finished voices are let go.</summary>
    public void Update()
    {
        if (_waiting.count > 0)
            StartReady();
        foreach (var loop in _loops.Values)
            Feed(loop);
        foreach (var (id, sound) in _voices)
        {
            if (!Raylib.IsSoundPlaying(sound))
                _finished.Add(id);
        }
        foreach (var id in _finished)
            Stop(id);
        _finished.Clear();
    }

    public void Dispose()
    {
        foreach (var sound in _voices.Values)
            Raylib.UnloadSoundAlias(sound);
        _voices.Clear();
        foreach (var loop in _loops.Values)
            Raylib.UnloadAudioStream(loop.stream);
        _loops.Clear();
        foreach (var sound in _clips.Values)
            Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        if (loop)
        {
            _loops.Add(voice, StartLoop(clip, volume));
            return;
        }
        var sound = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        _voices.Add(voice, sound);
    }

    private void StartReady()
    {
        _waiting.TakeReady(_ready);
        foreach (var (voice, clip, volume, loop) in _ready)
            Start(voice, clip, volume, loop);
        _ready.Clear();
    }

    private static Loop StartLoop(AudioClip clip, float volume)
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        var stream = Raylib.LoadAudioStream((uint)clip.sampleRate, 32, (uint)clip.channels);
        var loop = new Loop(stream, new LoopingSamples(clip));
        Feed(loop);
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
        return loop;
    }

    // A stream has two buffers; each one the device has played is filled with what comes next.
    private static unsafe void Feed(Loop loop)
    {
        for (var buffer = 0; buffer < 2 && Raylib.IsAudioStreamProcessed(loop.stream); buffer++)
        {
            loop.samples.Fill(loop.chunk);
            fixed (float* samples = loop.chunk)
                Raylib.UpdateAudioStream(loop.stream, samples, StreamFrames);
        }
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

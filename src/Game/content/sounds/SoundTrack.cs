using Engine;
using NAudio.Effects;
using NAudio.Wave;
using NAudio.Wave.SampleProviders;

namespace Content;

/// <summary>
/// Sounds laid out in time on one track, then made into a clip. Clips are made on worker threads, so the game's
/// first frames never wait for them.
/// </summary>
public sealed class SoundTrack
{
    // The sounds are this assembly's code: another build may make others, and a deterministic build of the same code keeps its identity.
    private static readonly ClipKey Kept = new(typeof(SoundTrack).Assembly.ManifestModule.ModuleVersionId.ToString(), Synth.SampleRate, 1);

    private float[] _samples;

    public SoundTrack(double seconds) => _samples = new float[(int)Math.Round(seconds * Synth.SampleRate)];

    private SoundTrack(float[] samples) => _samples = samples;

    /// <summary>A track of its own holding what this one holds so far.</summary>
    public SoundTrack Copy() => new(_samples.ToArray());

    /// <summary>Adds a sound that starts at some second; what runs past the end of the track is lost.</summary>
    public SoundTrack Add(ISampleProvider sound, double at)
    {
        var start = (int)Math.Round(at * Synth.SampleRate);
        Span<float> block = stackalloc float[1024];
        while (start < _samples.Length)
        {
            var read = sound.Read(block[..Math.Min(block.Length, _samples.Length - start)]);
            if (read == 0)
                break;
            for (var i = 0; i < read; i++)
                _samples[start + i] += block[i];
            start += read;
        }
        return this;
    }

    /// <summary>Puts the whole track through an effect, such as a room's reverb.</summary>
    public SoundTrack Through(IAudioEffect effect)
    {
        var processed = new EffectSampleProvider(Playback(), effect);
        var result = new float[_samples.Length];
        var done = 0;
        while (done < result.Length)
            done += processed.Read(result.AsSpan(done));
        _samples = result;
        return this;
    }

    /// <summary>The track as a sound of its own, to lay on another track.</summary>
    public ISampleProvider Playback() => new SamplesProvider(_samples);

    public float[] samples => _samples;

    /// <summary>
    /// The track's first seconds as a loop: whatever sounds past its end (the last chord's fall, the room's echo)
    /// is laid over its beginning, which is where a loop goes on playing.
    /// </summary>
    public float[] Looped(double loopSeconds)
    {
        var loop = new float[(int)Math.Round(loopSeconds * Synth.SampleRate)];
        for (var i = 0; i < _samples.Length; i++)
            loop[i % loop.Length] += _samples[i];
        return loop;
    }

    /// <summary>A clip whose samples <paramref name="make"/> works out on a worker thread, unless the cache kept them.</summary>
    public static AudioClip Made(ClipCache? cache, string name, Func<float[]> make) =>
        new(name, Task.Run(cache is null ? make : () => cache.LoadOrMake(name, Kept, make)), Synth.SampleRate);

    /// <summary>
    /// A single sound recorded from its start to its end, made as loud as asked at its loudest moment; the sound
    /// is put together on the worker too.
    /// </summary>
    public static AudioClip Record(ClipCache? cache, string name, Func<ISampleProvider> sound, float peak) =>
        Made(cache, name, () => Recorded(sound(), peak));

    private static float[] Recorded(ISampleProvider sound, float peak)
    {
        var samples = new List<float>();
        Span<float> block = stackalloc float[1024];
        for (var read = sound.Read(block); read > 0; read = sound.Read(block))
            samples.AddRange(block[..read]);
        var loudest = samples.Max(MathF.Abs);
        var gain = new VolumeSampleProvider(new SamplesProvider([.. samples])) { Volume = peak / loudest };
        var recorded = new float[samples.Count];
        gain.Read(recorded);
        return recorded;
    }

    private sealed class SamplesProvider(float[] samples) : ISampleProvider
    {
        private int _position;

        public WaveFormat WaveFormat => Synth.Format;

        public int Read(Span<float> buffer)
        {
            var count = Math.Min(buffer.Length, samples.Length - _position);
            samples.AsSpan(_position, count).CopyTo(buffer);
            _position += count;
            return count;
        }
    }
}

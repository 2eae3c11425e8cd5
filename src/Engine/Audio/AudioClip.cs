namespace Engine;

/// <summary>
/// A sound as samples from -1 to 1, made in code; several channels are interleaved. A clip can be handed out while
/// its samples are still being made elsewhere: it is ready once they are, and whatever asks for them before waits.
/// </summary>
public sealed class AudioClip
{
    private readonly Task<float[]> _making;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, sampleRate, channels, Task.FromResult(samples)) =>
        _samples = Checked(samples, channels);

    /// <summary>A clip whose samples are still being made, on another thread.</summary>
    public AudioClip(string name, Task<float[]> samples, int sampleRate, int channels = 1)
        : this(name, sampleRate, channels, samples)
    {
    }

    private AudioClip(string name, int sampleRate, int channels, Task<float[]> samples)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        if (channels <= 0)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip needs at least one channel.");
        this.name = name;
        this.sampleRate = sampleRate;
        this.channels = channels;
        _making = samples;
    }

    public string name { get; }

    /// <summary>Whether the samples are made: until then, reading them or the clip's length waits.</summary>
    public bool isReady => _making.IsCompletedSuccessfully;

    // Samples made later are checked against the channels when first read.
    public float[] samples => _samples ??= Checked(_making.GetAwaiter().GetResult(), channels);

    public int sampleRate { get; }
    public int channels { get; }

    /// <summary>Samples per channel.</summary>
    public int frameCount => samples.Length / channels;

    /// <summary>Seconds the clip lasts.</summary>
    public float length => (float)frameCount / sampleRate;

    public override string ToString() => isReady ? $"{name} (AudioClip, {length:0.###} s)" : $"{name} (AudioClip, being made)";

    private static float[] Checked(float[] samples, int channels)
    {
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels.", nameof(channels));
        return samples;
    }
}

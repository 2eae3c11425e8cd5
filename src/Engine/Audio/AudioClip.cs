namespace Engine;

/// <summary>A sound as samples from -1 to 1, made in code; several channels are interleaved.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        if (channels <= 0 || samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels.", nameof(channels));
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
        this.channels = channels;
    }

    public string name { get; }
    public float[] samples { get; }
    public int sampleRate { get; }
    public int channels { get; }

    /// <summary>Samples per channel.</summary>
    public int frameCount => samples.Length / channels;

    /// <summary>Seconds the clip lasts.</summary>
    public float length => (float)frameCount / sampleRate;

    public override string ToString() => $"{name} (AudioClip, {length:0.###} s)";
}

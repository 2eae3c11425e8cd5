namespace Engine.Desktop.Audio;

/// <summary>Reads a clip's samples round and round, so a looped clip can be streamed with no gap where it starts again.</summary>
public sealed class LoopingSamples(AudioClip clip)
{
    private int _position;

    public AudioClip clip { get; } = clip;

    /// <summary>Fills the chunk with the samples that follow the last ones handed out, from the beginning again after the end.</summary>
    public void Fill(Span<float> chunk)
    {
        var samples = clip.samples;
        if (samples.Length == 0)
        {
            chunk.Clear();
            return;
        }
        while (!chunk.IsEmpty)
        {
            var count = Math.Min(chunk.Length, samples.Length - _position);
            samples.AsSpan(_position, count).CopyTo(chunk);
            chunk = chunk[count..];
            _position = (_position + count) % samples.Length;
        }
    }
}

/*
 * Reads from the source straight into the caller's buffer and filters those samples in place; the
 * filter remembers earlier samples between reads, so each provider needs its own.
 */
using NAudio.Dsp;
using NAudio.Wave;

namespace Content;

/// <summary>A source passed through a biquad filter.</summary>
public sealed class FilteredSampleProvider(ISampleProvider source, BiQuadFilter filter) : ISampleProvider
{
    public WaveFormat WaveFormat => source.WaveFormat;

    public int Read(Span<float> buffer)
    {
        var read = source.Read(buffer);
        var block = buffer[..read];
        filter.Transform(block, block);
        return read;
    }
}

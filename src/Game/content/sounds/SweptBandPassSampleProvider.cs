/*
 * Filters a source block by block, moving the filter's centre before each block according to how
 * many samples have already passed. That count lives across reads, so the glide goes on smoothly
 * whatever buffer sizes the caller uses. One instance therefore makes one sweep and cannot be
 * rewound.
 */
using NAudio.Dsp;
using NAudio.Wave;

namespace Content;

/// <summary>A source through a band-pass filter whose centre glides from one frequency to another, retuned every block.</summary>
public sealed class SweptBandPassSampleProvider : ISampleProvider
{
    private const int BlockSize = 64;

    private readonly ISampleProvider _source;
    private readonly BiQuadFilter _filter;
    private readonly float _from;
    private readonly float _to;
    private readonly int _sweepSamples;
    private readonly float _q;
    private int _position;

    public SweptBandPassSampleProvider(ISampleProvider source, float from, float to, double seconds, float q)
    {
        _source = source;
        _from = from;
        _to = to;
        _q = q;
        _sweepSamples = (int)(seconds * Synth.SampleRate);
        _filter = BiQuadFilter.BandPassFilterConstantPeakGain(Synth.SampleRate, from, q);
    }

    public WaveFormat WaveFormat => _source.WaveFormat;

    public int Read(Span<float> buffer)
    {
        var read = _source.Read(buffer);
        for (var start = 0; start < read; start += BlockSize)
        {
            // Capped at 1, so a source that outlasts the sweep stays at the final frequency.
            // Halfway from 700 to 2200 Hz the centre is about 1241 Hz, not 1450.
            var progress = Math.Min(1f, (float)_position / _sweepSamples);
            // Glide evenly in pitch rather than in hertz.
            _filter.UpdateBandPassFilter(Synth.SampleRate, _from * MathF.Pow(_to / _from, progress), _q);
            var block = buffer.Slice(start, Math.Min(BlockSize, read - start));
            _filter.Transform(block, block);
            _position += block.Length;
        }
        return read;
    }
}

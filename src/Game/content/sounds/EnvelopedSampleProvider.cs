using NAudio.Dsp;
using NAudio.Wave;

namespace Content;

/// <summary>A source under an envelope, read to the envelope's end and no further, so every sound has a length of its own.</summary>
public sealed class EnvelopedSampleProvider : ISampleProvider
{
    private readonly ISampleProvider _source;
    private readonly DahdsrEnvelope _envelope;
    private int _samplesLeft;

    public EnvelopedSampleProvider(ISampleProvider source, Envelope envelope)
    {
        _source = source;
        _envelope = envelope.Create();
        _samplesLeft = (int)Math.Round(envelope.length * Synth.SampleRate);
    }

    public WaveFormat WaveFormat => _source.WaveFormat;

    public int Read(Span<float> buffer)
    {
        var read = _source.Read(buffer[..Math.Min(buffer.Length, _samplesLeft)]);
        for (var i = 0; i < read; i++)
            buffer[i] *= _envelope.Process();
        _samplesLeft -= read;
        return read;
    }
}

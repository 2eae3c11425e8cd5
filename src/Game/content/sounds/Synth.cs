using NAudio.Dsp;
using NAudio.Wave;
using NAudio.Wave.SampleProviders;

namespace Content;

/// <summary>The sources every generated sound is made of: tones, sweeps and noise, mono at one sample rate.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static WaveFormat Format { get; } = WaveFormat.CreateIeeeFloatWaveFormat(SampleRate, 1);

    public static ISampleProvider Tone(SignalGeneratorType type, double frequency, double gain) =>
        new SignalGenerator(SampleRate, 1) { Type = type, Frequency = frequency, Gain = gain };

    /// <summary>A tone at a note number, where 69 is the A of 440 Hz.</summary>
    public static ISampleProvider Note(SignalGeneratorType type, double note, double gain) =>
        Tone(type, SynthMath.MidiNoteToFrequency(note), gain);

    /// <summary>A sine gliding from one frequency to another over some seconds.</summary>
    public static ISampleProvider Sweep(double from, double to, double seconds, double gain) =>
        new SignalGenerator(SampleRate, 1)
        {
            Type = SignalGeneratorType.Sweep, Frequency = from, FrequencyEnd = to, SweepLengthSecs = seconds, Gain = gain,
        };

    public static ISampleProvider Noise(double gain, bool pink = false) =>
        new SignalGenerator(SampleRate, 1) { Type = pink ? SignalGeneratorType.Pink : SignalGeneratorType.White, Gain = gain };

    public static ISampleProvider Mix(params ISampleProvider[] layers) => new MixingSampleProvider(layers);

    public static ISampleProvider LowPass(this ISampleProvider source, float cutoff, float q = 0.707f) =>
        new FilteredSampleProvider(source, BiQuadFilter.LowPassFilter(SampleRate, cutoff, q));

    public static ISampleProvider HighPass(this ISampleProvider source, float cutoff, float q = 0.707f) =>
        new FilteredSampleProvider(source, BiQuadFilter.HighPassFilter(SampleRate, cutoff, q));

    public static ISampleProvider BandPass(this ISampleProvider source, float centre, float q) =>
        new FilteredSampleProvider(source, BiQuadFilter.BandPassFilterConstantPeakGain(SampleRate, centre, q));

    /// <summary>Shapes a source into a sound that rises, holds and dies away, and ends there.</summary>
    public static ISampleProvider Shaped(this ISampleProvider source, Envelope envelope) => new EnvelopedSampleProvider(source, envelope);
}

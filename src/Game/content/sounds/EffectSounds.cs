using Engine;
using NAudio.Wave;
using NAudio.Wave.SampleProviders;

namespace Content;

/// <summary>
/// The battle's sounds, each in a few variants so repeats do not sound mechanical: an arrow's whoosh, its
/// impacts in flesh, on armour and in dirt or wood, explosions and the bow's creak as it is drawn.
/// </summary>
public static class EffectSounds
{
    /// <summary>Air rushing past: noise through a band that rises as the arrow leaves.</summary>
    public static AudioClip[] ArrowFlying(ClipCache? cache = null) =>
    [
        Whoosh(cache, "arrow flying 1", 700f, 2200f, 0.45),
        Whoosh(cache, "arrow flying 2", 900f, 2800f, 0.55),
        Whoosh(cache, "arrow flying 3", 600f, 1800f, 0.5),
    ];

    /// <summary>A dull thud: a falling low sine under a short muffled burst.</summary>
    public static AudioClip[] ArrowImpactFlesh(ClipCache? cache = null) =>
    [
        Thud(cache, "arrow impact flesh 1", 170, 0.45f),
        Thud(cache, "arrow impact flesh 2", 210, 0.4f),
        Thud(cache, "arrow impact flesh 3", 140, 0.5f),
    ];

    /// <summary>A metal clank: a struck bar's uneven partials over a bright click.</summary>
    public static AudioClip[] ArrowImpactArmor(ClipCache? cache = null) =>
    [
        Clank(cache, "arrow impact armor 1", 620),
        Clank(cache, "arrow impact armor 2", 760),
        Clank(cache, "arrow impact armor 3", 540),
    ];

    /// <summary>A short knock into earth or wood.</summary>
    public static AudioClip[] ArrowImpactDirt(ClipCache? cache = null) =>
    [
        Knock(cache, "arrow impact dirt 1", 700f, 120),
        Knock(cache, "arrow impact dirt 2", 500f, 95),
        Knock(cache, "arrow impact dirt 3", 900f, 140),
    ];

    /// <summary>A crack, a roar of dark noise and a falling rumble beneath it.</summary>
    public static AudioClip[] Explosions(ClipCache? cache = null) =>
    [
        Blast(cache, "explosion 1", 450f, 1.6),
        Blast(cache, "explosion 2", 650f, 1.3),
        Blast(cache, "explosion 3", 350f, 1.9),
    ];

    /// <summary>The string's creak while the bow is drawn, as long as a full draw.</summary>
    public static AudioClip[] BowCharge(ClipCache? cache = null) =>
    [
        SoundTrack.Record(cache, "bow charge",
            static () => Synth.Mix(
                    Synth.Tone(SignalGeneratorType.SawTooth, 38, 1.0).BandPass(1100f, 5f),
                    Synth.Tone(SignalGeneratorType.SawTooth, 53, 0.6).BandPass(1700f, 6f))
                .Shaped(new Envelope(0.08, 0.85, 0.15, linear: true)),
            peak: 0.35f),
    ];

    private static AudioClip Whoosh(ClipCache? cache, string name, float from, float to, double seconds) =>
        SoundTrack.Record(cache, name,
            () => new SweptBandPassSampleProvider(Synth.Noise(0.9, pink: true), from, to, seconds, q: 1.2f)
                .Shaped(new Envelope(seconds * 0.3, 0, seconds * 0.7)),
            peak: 0.3f);

    private static AudioClip Thud(ClipCache? cache, string name, double pitch, float gain) =>
        SoundTrack.Record(cache, name,
            () => Synth.Mix(
                Synth.Sweep(pitch, pitch * 0.4, 0.18, gain).Shaped(Envelope.Struck(0.22)),
                Synth.Noise(0.3).LowPass(1200f).Shaped(Envelope.Struck(0.06))),
            peak: 0.5f);

    private static AudioClip Clank(ClipCache? cache, string name, double pitch) => SoundTrack.Record(cache, name, () => StruckBar(pitch), peak: 0.4f);

    private static ISampleProvider StruckBar(double pitch)
    {
        // The partials of a struck metal bar stand at these ratios to its lowest one.
        double[] ratios = [1, 2.76, 5.4, 8.93];
        double[] gains = [0.16, 0.1, 0.06, 0.03];
        var layers = new ISampleProvider[ratios.Length + 1];
        for (var i = 0; i < ratios.Length; i++)
            layers[i] = Synth.Tone(SignalGeneratorType.Sin, pitch * ratios[i], gains[i]).Shaped(Envelope.Struck(0.5 / (1 + i * 0.6)));
        layers[^1] = Synth.Noise(0.25).HighPass(3000f).Shaped(Envelope.Struck(0.02));
        return Synth.Mix(layers);
    }

    private static AudioClip Knock(ClipCache? cache, string name, float colour, double pitch) =>
        SoundTrack.Record(cache, name,
            () => Synth.Mix(
                Synth.Noise(0.5).LowPass(colour).Shaped(Envelope.Struck(0.12)),
                Synth.Tone(SignalGeneratorType.Sin, pitch, 0.3).Shaped(Envelope.Struck(0.15))),
            peak: 0.4f);

    private static AudioClip Blast(ClipCache? cache, string name, float colour, double seconds) =>
        SoundTrack.Record(cache, name,
            () => Synth.Mix(
                Synth.Noise(0.3).HighPass(2000f).Shaped(Envelope.Struck(0.08)),
                Synth.Noise(0.6, pink: true).LowPass(colour).Shaped(new Envelope(0.005, 0.05, seconds)),
                Synth.Sweep(90, 30, seconds, 0.3).Shaped(new Envelope(0.01, 0.1, seconds * 0.8))),
            peak: 0.8f);
}

/*
 * Builds two short tunes by laying bell and pad notes on a SoundTrack at set seconds, then sending
 * the whole mix through one reverb. SoundTrack.Made runs the tune method on a worker thread, or
 * takes the samples from the cache when they are kept there. A track has a fixed length and drops
 * what runs past it, so note times, envelopes and track length must be changed together.
 */
using Engine;
using NAudio.Effects;
using NAudio.Wave.SampleProviders;

namespace Content;

/// <summary>The short tunes of a level's end: a bright rising C major for a win, a slow falling C minor for a loss.</summary>
public static class Jingles
{
    public static AudioClip Win(ClipCache? cache = null) => SoundTrack.Made(cache, "win", WinTune);

    public static AudioClip Fail(ClipCache? cache = null) => SoundTrack.Made(cache, "fail", FailTune);

    private static float[] WinTune()
    {
        var track = new SoundTrack(2.6);
        int[] rising = [72, 76, 79];
        for (var i = 0; i < rising.Length; i++)
            track.Add(Bell(rising[i], Envelope.Struck(0.6, attack: 0.005)), i * 0.14);
        // The chord enters at 0.42, three steps of 0.14 after the first note; its pads last 2.05
        // seconds and end at 2.47, leaving 0.13 for the echo.
        foreach (var note in new[] { 72, 76, 79, 84 })
            track.Add(Bell(note, new Envelope(0.01, 0.5, 1.5)), 0.42);
        foreach (var note in new[] { 48, 55, 64 })
            track.Add(Pad(note, new Envelope(0.05, 0.8, 1.2, linear: true)), 0.42);
        return track.Through(Room()).samples;
    }

    private static float[] FailTune()
    {
        var track = new SoundTrack(3.4);
        int[] falling = [67, 63, 62, 60];
        for (var i = 0; i < falling.Length; i++)
            track.Add(Pad(falling[i], new Envelope(0.03, 0.2, 0.5)), i * 0.32);
        // Four steps of 0.32 put this chord at 1.28; it ends at 2.98 of 3.4 seconds.
        foreach (var note in new[] { 48, 51, 55 })
            track.Add(Pad(note, new Envelope(0.1, 0.6, 1.0, linear: true)), 1.28);
        return track.Through(Room()).samples;
    }

    // A sine with a quieter octave and twelfth, as a small bell.
    private static NAudio.Wave.ISampleProvider Bell(int note, Envelope envelope) =>
        Synth.Mix(
                Synth.Note(SignalGeneratorType.Sin, note, 0.11),
                Synth.Note(SignalGeneratorType.Sin, note + 12, 0.04),
                Synth.Note(SignalGeneratorType.Sin, note + 19, 0.015))
            .Shaped(envelope);

    private static NAudio.Wave.ISampleProvider Pad(int note, Envelope envelope) =>
        Synth.Note(SignalGeneratorType.Triangle, note, 0.16).LowPass(1000f).Shaped(envelope);

    /// <summary>
    /// Made anew for each tune, because a reverb holds its echo between reads and the two tunes may
    /// run on different workers at once.
    /// </summary>
    private static ReverbEffect Room() => new() { RoomSize = 0.5f, Damping = 0.6f, Mix = 0.2f };
}

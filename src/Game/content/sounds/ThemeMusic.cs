using Engine;
using NAudio.Effects;
using NAudio.Wave.SampleProviders;

namespace Content;

/// <summary>
/// The main theme: twelve slow bars in A minor, a soft pad over a plucked bass, an arpeggio that grows
/// busier and a simple tune over the middle and last four bars. The last bar's E major leads back to the
/// first bar's A minor, so the loop goes round without a seam.
/// </summary>
public static class ThemeMusic
{
    private const double BeatSeconds = 60.0 / 72.0;
    private const double BarSeconds = 4 * BeatSeconds;

    private static readonly Chord[] Bars =
    [
        Chord.AMinor, Chord.FMajor, Chord.CMajor, Chord.GMajor,
        Chord.AMinor, Chord.FMajor, Chord.CMajor, Chord.GMajor,
        Chord.DMinor, Chord.FMajor, Chord.GMajor, Chord.EMajor,
    ];

    // (note, beats) per bar; chord tones on the strong beats, scale steps between them.
    private static readonly (int note, double beats)[][] Tune =
    [
        [(76, 1.5), (74, 0.5), (72, 1), (69, 1)],
        [(69, 1), (72, 1), (77, 1.5), (76, 0.5)],
        [(76, 1.5), (74, 0.5), (72, 1), (67, 1)],
        [(71, 1.5), (74, 0.5), (79, 2)],
        [(77, 1.5), (76, 0.5), (74, 1), (69, 1)],
        [(72, 1), (77, 1), (81, 1.5), (79, 0.5)],
        [(79, 1.5), (77, 0.5), (74, 1), (71, 1)],
        [(71, 1.5), (68, 0.5), (76, 2)],
    ];

    private static double LoopSeconds => Bars.Length * BarSeconds;

    public static AudioClip Create(ClipCache? cache = null) => SoundTrack.Made(cache, "main theme", Loop);

    private static float[] Loop()
    {
        // Tones are the slow part. Bars on the same chord share its pad and bass, made once; then the bars are
        // made side by side, each on its chord's bed.
        var chords = Bars.Distinct().ToArray();
        var beds = new SoundTrack[chords.Length];
        Parallel.For(0, chords.Length, chord => beds[chord] = Bed(chords[chord]));
        var bars = new SoundTrack[Bars.Length];
        Parallel.For(0, Bars.Length, bar => bars[bar] = Bar(bar, beds[Array.IndexOf(chords, Bars[bar])]));

        // Room for the last bar's chord to fade out past the loop's end.
        var track = new SoundTrack(LoopSeconds + 2 * BarSeconds);
        for (var bar = 0; bar < Bars.Length; bar++)
            track.Add(bars[bar].Playback(), bar * BarSeconds);
        track.Through(new ReverbEffect { RoomSize = 0.6f, Damping = 0.6f, Mix = 0.25f });
        return track.Looped(LoopSeconds);
    }

    private static SoundTrack Bed(Chord chord)
    {
        var track = new SoundTrack(2 * BarSeconds);
        AddPad(track, chord);
        AddBass(track, chord);
        return track;
    }

    private static SoundTrack Bar(int bar, SoundTrack bed)
    {
        var track = bed.Copy();
        var chord = Bars[bar];
        AddArpeggio(track, chord, notesPerBeat: bar < 4 ? 1 : 2);
        if (bar >= 4)
            AddTune(track, Tune[bar - 4]);
        return track;
    }

    // Two triangles a few cents apart per voice, darkened; each chord swells in and fades over the next bar's swell.
    private static void AddPad(SoundTrack track, Chord chord)
    {
        var envelope = new Envelope(0.8, BarSeconds - 0.8, 1.6, linear: true);
        for (var voice = 0; voice < 3; voice++)
        {
            var note = chord[voice];
            var pad = Synth.Mix(
                    Synth.Note(SignalGeneratorType.Triangle, note - 0.04, 0.045),
                    Synth.Note(SignalGeneratorType.Triangle, note + 0.04, 0.045))
                .LowPass(900f)
                .Shaped(envelope);
            track.Add(pad, 0);
        }
    }

    private static void AddBass(SoundTrack track, Chord chord)
    {
        for (var beat = 0; beat < 4; beat += 2)
        {
            var bass = Synth.Mix(
                    Synth.Note(SignalGeneratorType.Sin, chord.root, 0.3),
                    Synth.Note(SignalGeneratorType.Sin, chord.root + 12, 0.075))
                .Shaped(new Envelope(0.02, 0.1, 1.5));
            track.Add(bass, beat * BeatSeconds);
        }
    }

    private static void AddArpeggio(SoundTrack track, Chord chord, int notesPerBeat)
    {
        int[] pattern = [0, 1, 2, 1];
        var count = 4 * notesPerBeat;
        for (var i = 0; i < count; i++)
        {
            var pluck = Synth.Note(SignalGeneratorType.Triangle, chord[pattern[i % pattern.Length]] + 12, 0.09)
                .LowPass(2400f)
                .Shaped(Envelope.Struck(0.7, attack: 0.005));
            track.Add(pluck, i * BeatSeconds / notesPerBeat);
        }
    }

    // A soft flute-like voice: a sine with a little of its octave.
    private static void AddTune(SoundTrack track, (int note, double beats)[] phrase)
    {
        var at = 0.0;
        foreach (var (note, beats) in phrase)
        {
            var seconds = beats * BeatSeconds;
            var voice = Synth.Mix(
                    Synth.Note(SignalGeneratorType.Sin, note, 0.15),
                    Synth.Note(SignalGeneratorType.Sin, note + 12, 0.04))
                .Shaped(new Envelope(0.04, seconds * 0.6, seconds * 0.9 + 0.3));
            track.Add(voice, at);
            at += seconds;
        }
    }
}

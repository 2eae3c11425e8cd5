namespace Content;

/// <summary>A chord as note numbers (69 is the A of 440 Hz): its root for the bass and three voices for the pad.</summary>
public readonly record struct Chord(int root, int low, int middle, int high)
{
    public static readonly Chord AMinor = new(45, 57, 60, 64);
    public static readonly Chord FMajor = new(41, 53, 57, 60);
    public static readonly Chord CMajor = new(48, 55, 60, 64);
    public static readonly Chord GMajor = new(43, 55, 59, 62);
    public static readonly Chord DMinor = new(50, 57, 62, 65);
    public static readonly Chord EMajor = new(40, 56, 59, 64);

    public int this[int voice] => voice switch { 0 => low, 1 => middle, _ => high };
}

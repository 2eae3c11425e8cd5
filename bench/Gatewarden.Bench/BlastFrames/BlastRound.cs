using System.Globalization;

namespace Gatewarden.Bench.BlastFrames;

/// <summary>
/// One blast as the process that played it tells it: its frame and the worst of the frames after it (ms), which frame
/// after it that was, and when the blast won the level the worst of the frames from the level's end on (ms, not
/// counted in the other); over those frames, the time the playing thread spent compiling (ms), the methods compiled
/// on any thread (tiering up included) and the garbage collections.
/// </summary>
public sealed record BlastRound(double Blast, double WorstAfter, int WorstFrame, double? Victory, double Compiling, long MethodsCompiled, int Collections)
{
    private const string Prefix = "round";
    private const string None = "-";

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Prefix} {Blast:F3} {WorstAfter:F3} {WorstFrame} {Victory?.ToString("F3", CultureInfo.InvariantCulture) ?? None} {Compiling:F3} {MethodsCompiled} {Collections}");

    /// <summary>The round a line tells, or null when the line is no round's.</summary>
    public static BlastRound? Read(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 8 || parts[0] != Prefix)
            return null;
        double Number(int at) => double.Parse(parts[at], CultureInfo.InvariantCulture);
        return new BlastRound(Number(1), Number(2), (int)Number(3), parts[4] == None ? null : Number(4), Number(5), (long)Number(6), (int)Number(7));
    }
}

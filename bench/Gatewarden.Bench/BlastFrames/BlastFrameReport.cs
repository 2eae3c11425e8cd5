/*
 * Turns the rounds played by several processes into one console table. Print writes the
 * explanation and the column heads, then a row per blast grouped by process, then the medians
 * taken across processes. The row formats share their column widths with the head line, so
 * changing a width in one means changing it in the others.
 */
namespace Gatewarden.Bench.BlastFrames;

/// <summary>The table of the blasts the fresh processes played: each blast, then the medians over the processes.</summary>
public static class BlastFrameReport
{
    public static void Print(IReadOnlyList<BlastRound[]> played, string? runtime, string loadBefore, string loadAfter)
    {
        // Element 0 is the first blast, so four entries mean three later rounds. The first process
        // sets the count for all: played must not be empty, and each array needs at least this
        // length.
        var rounds = played[0].Length - 1;
        Console.WriteLine($"Ten barrels among forty enemies, headless at 60 frames a second, in {played.Count} fresh processes: each builds " +
                          $"the level, starts the game's physics warm-up as the game does after its first frame, plays its first blast " +
                          $"{BlastRounds.FirstBlastAfter.TotalSeconds} s later, then {rounds} more, each on a fresh level.");
        Console.WriteLine($"Runtime: {runtime}.");
        Console.WriteLine($"Machine: {Environment.ProcessorCount} cores; load average (1, 5, 15 min) {loadBefore} before, {loadAfter} after.");
        Console.WriteLine($"blast: the blast's frame; worst: the worst of the {BlastRounds.FramesAfter} frames after it, at: which of them; " +
                          "won: when the blast won the level (the field's one wave), the worst frame from its end on, not counted in worst (ms). " +
                          "Over those frames, jit: the time the playing thread spent compiling (ms), methods: those compiled on any " +
                          "thread, gc: collections.");
        Console.WriteLine($"{"run",4}{"round",7}{"blast",9}{"worst",9}{"at",5}{"won",8}{"jit",8}{"methods",9}{"gc",4}");
        for (var run = 0; run < played.Count; run++)
        {
            for (var round = 0; round <= rounds; round++)
            {
                var r = played[run][round];
                Console.WriteLine($"{run + 1,4}{Name(round),7}{r.Blast,9:F2}{r.WorstAfter,9:F2}{r.WorstFrame,5}{Victory(r),8}" +
                                  $"{r.Compiling,8:F2}{r.MethodsCompiled,9}{r.Collections,4}");
            }
        }
        Console.WriteLine("Medians over the processes (\"later\": every blast after the first):");
        for (var round = 0; round <= rounds; round++)
            PrintMedians(Name(round), [.. played.Select(run => run[round])]);
        // Pools the later blasts instead of taking a median of medians: nine processes with three
        // later rounds each give one median over 27 values.
        PrintMedians("later", [.. played.SelectMany(static run => run.Skip(1))]);
    }

    private static string Name(int round) => round == 0 ? "first" : round.ToString();

    private static string Victory(BlastRound round) => round.Victory is { } time ? time.ToString("F2") : "-";

    /// <summary>
    /// The two blanks, 5 and 8 wide, stand under "at" and "won", which get no median, and keep the
    /// next columns aligned.
    /// </summary>
    private static void PrintMedians(string name, BlastRound[] rounds) =>
        Console.WriteLine($"{"",4}{name,7}{Median(rounds, r => r.Blast),9:F2}{Median(rounds, r => r.WorstAfter),9:F2}{"",5}{"",8}" +
                          $"{Median(rounds, r => r.Compiling),8:F2}{Median(rounds, r => r.MethodsCompiled),9:F0}");

    /// <summary>
    /// Sorts a copy, so the rounds keep their order. An even count averages the middle two: 1, 2,
    /// 3, 10 gives 2.5. An empty array would index out of range.
    /// </summary>
    private static double Median(BlastRound[] rounds, Func<BlastRound, double> of)
    {
        var sorted = rounds.Select(of).Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}

/*
 * Plays one seed in several child processes at once and compares their frame hashes line by line.
 * Each child is this test assembly started with a trace command, and its standard output is the
 * trace. The test reports the first frame at which two runs differ, or the end of the shorter run
 * if one merely stops earlier.
 */
using System.Diagnostics;

namespace Game.Tests.Replay;

/// <summary>
/// A seed is a whole play-through: the same seed played in separate processes, where hash codes and memory
/// differ, gives the same frames down to the last bit of every pose.
/// </summary>
public sealed class SeededReplayTests
{
    private const int Processes = 3;
    private const int Seed = 3;

    [Fact]
    public void A_seeded_play_through_replays_exactly_in_other_processes()
    {
        var runs = Enumerable.Range(0, Processes).Select(_ => Task.Run(() => TraceInOwnProcess(Seed))).ToArray();
        var traces = runs.Select(run => run.Result).ToArray();

        var first = traces[0];
        // Guards against runs that agree only because they ended almost at once.
        Assert.True(first.Length > 1000, $"the play-through ran only {first.Length} frames");
        foreach (var other in traces.Skip(1))
        {
            // Gives −1 when the shared length agrees. If one run has 1200 frames and another 1250,
            // all alike up to there, the message names frame 1200.
            var parting = Enumerable.Range(0, Math.Min(first.Length, other.Length)).FirstOrDefault(i => first[i] != other[i], -1);
            Assert.True(parting < 0 && first.Length == other.Length,
                $"the runs part at frame {(parting < 0 ? Math.Min(first.Length, other.Length) : parting)} of {first.Length} and {other.Length}");
        }
    }

    private static string[] TraceInOwnProcess(int seed)
    {
        // Uses the host that runs the tests if the variable names it, or else the dotnet found on
        // the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add("trace-play-through");
        start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the play-through did not start");
        // Both streams are read while the child runs; a full pipe would otherwise block it and the
        // wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // Disposing the process object does not end the child, so it is killed together with
            // anything it started.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the play-through did not finish within three minutes");
        }
        Assert.True(process.ExitCode == 0, $"the play-through ended with code {process.ExitCode}: {errors.Result}");
        return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}

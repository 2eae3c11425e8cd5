using System.Diagnostics;

namespace Gatewarden.Bench.BlastFrames;

/// <summary>
/// Starts the bench afresh several times; each process plays the barrel chain's first blasts (<see cref="BlastRounds"/>)
/// with the game's runtime settings and its ahead-of-time compiled assemblies, and this prints each blast's frame and
/// the worst of the frames after it, with their medians over the processes and the machine's load meanwhile: what a
/// session's first blasts cost, which the warmed iterations of the benchmarks leave out. Run by hand, from the bench's
/// Release build.
/// </summary>
public static class BlastFrameRunner
{
    public const string Command = "blast-frames";
    private const string InThisProcess = "--in-this-process";
    private const string Usage = "usage: Gatewarden.Bench blast-frames [--runs N] [--rounds R]";
    private const int DefaultRuns = 9;
    private const int DefaultRounds = 3;

    public static int Run(IReadOnlyList<string> args)
    {
        var runs = DefaultRuns;
        var rounds = DefaultRounds;
        var inThisProcess = false;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == InThisProcess)
                inThisProcess = true;
            else if (args[i] == "--runs" && i + 1 < args.Count && int.TryParse(args[++i], out var count) && count > 0)
                runs = count;
            else if (args[i] == "--rounds" && i + 1 < args.Count && int.TryParse(args[++i], out count) && count > 0)
                rounds = count;
            else
                return Fail(Usage);
        }
        if (inThisProcess)
        {
            BlastRounds.Run(rounds);
            return 0;
        }

        var loadBefore = LoadAverage();
        string? runtime = null;
        var played = new List<BlastRound[]>();
        for (var run = 0; run < runs; run++)
        {
            if (PlayInFreshProcess(rounds) is not { } result)
                return 1;
            runtime ??= result.runtime;
            played.Add(result.rounds);
        }
        BlastFrameReport.Print(played, runtime, loadBefore, LoadAverage());
        return 0;
    }

    private static (string runtime, BlastRound[] rounds)? PlayInFreshProcess(int rounds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Started as "dotnet Gatewarden.Bench.dll", the bench names its assembly to the host.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(BlastFrameRunner).Assembly.Location);
        foreach (var arg in (string[])[Command, InThisProcess, "--rounds", rounds.ToString()])
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the bench did not start");
        var errors = process.StandardError.ReadToEndAsync();
        string? runtime = null;
        var played = new List<BlastRound>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            runtime ??= RuntimeInUse.Read(line);
            if (BlastRound.Read(line) is { } round)
                played.Add(round);
        }
        process.WaitForExit();
        // The first blast of the process comes before the rounds asked for.
        if (process.ExitCode == 0 && runtime is not null && played.Count == rounds + 1)
            return (runtime, [.. played]);
        Console.Error.WriteLine($"A process playing the blasts ended with code {process.ExitCode} after {played.Count} of {rounds + 1} blasts:");
        Console.Error.WriteLine(errors.Result);
        return null;
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "not known on this system";

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}

using System.Diagnostics;
using Engine.Desktop;

namespace Gatewarden.Bench.StartTime;

/// <summary>
/// Starts the game's executable several times, each with a fresh data folder, and prints how long it took from
/// the process's start to its first drawn frame, as the game itself logs it. Run by hand under a screen.
/// </summary>
public static class StartTimeRunner
{
    public const string Command = "start-time";
    private const string Usage = "usage: Gatewarden.Bench start-time [--runs N]";
    private const int DefaultRuns = 9;

    public static int Run(IReadOnlyList<string> args)
    {
        var runs = DefaultRuns;
        if (args.Count == 2 && args[0] == "--runs" && int.TryParse(args[1], out var count) && count > 0)
            runs = count;
        else if (args.Count != 0)
            return Fail(Usage);
        if (!DisplayCheck.IsDisplayAvailable())
            return Fail(DisplayCheck.NoDisplayMessage);

        // One start first, so that every measured one finds the files in the disk cache.
        if (StartOnce() is null)
            return Fail("The game drew no first frame; run it by hand to see why.");
        var seconds = new double[runs];
        for (var i = 0; i < runs; i++)
            seconds[i] = StartOnce() ?? double.NaN;
        Array.Sort(seconds);
        Console.WriteLine($"process start to first frame drawn, {runs} runs (s)");
        Console.WriteLine($"{"median",10}{"fastest",10}{"slowest",10}");
        Console.WriteLine($"{seconds[runs / 2],10:F3}{seconds[0],10:F3}{seconds[^1],10:F3}");
        return 0;
    }

    /// <summary>The seconds the game took to its first frame, or null when it logged none.</summary>
    private static double? StartOnce()
    {
        var dataFolder = Directory.CreateTempSubdirectory("gatewarden-start-");
        try
        {
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Gatewarden"))
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // The second frame's picture lets the game end by itself, after the first frame has been measured.
            foreach (var arg in (string[])["--frames", "2", "--screenshot", Path.Combine(dataFolder.FullName, "second frame.png")])
                start.ArgumentList.Add(arg);
            start.Environment["XDG_DATA_HOME"] = dataFolder.FullName;
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
            var errors = process.StandardError.ReadToEndAsync();
            double? seconds = null;
            while (process.StandardOutput.ReadLine() is { } line)
                seconds ??= FirstFrameNote.Read(line);
            process.WaitForExit();
            _ = errors.Result;
            return seconds;
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}

using System.Diagnostics;
using Engine.Desktop;
using Engine.Desktop.Display;

namespace Gatewarden.Bench.StartTime;

/// <summary>
/// Starts the game's executable several times, each with a fresh data folder (so each makes its sounds), and prints
/// how long it took from the process's start to its first drawn frame, as the game itself logs it. With
/// <c>--warm-cache</c> all starts share one data folder, which the first, unmeasured one fills with the sounds it
/// made. Run by hand under a screen. The game is the Release build of src/Gatewarden (compiled ahead of time)
/// unless another executable is named.
/// </summary>
public static class StartTimeRunner
{
    public const string Command = "start-time";
    private const string Usage = "usage: Gatewarden.Bench start-time [--runs N] [--game PATH] [--warm-cache]";

    // Long enough for a loaded machine to make every sound and keep it before the game ends.
    private const int FramesToFillTheCache = 300;
    private const int DefaultRuns = 9;

    public static int Run(IReadOnlyList<string> args)
    {
        var runs = DefaultRuns;
        var game = ShippedGame();
        var warmCache = false;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--warm-cache")
                warmCache = true;
            else if (args[i] == "--runs" && i + 1 < args.Count && int.TryParse(args[++i], out var count) && count > 0)
                runs = count;
            else if (args[i] == "--game" && i + 1 < args.Count)
                game = Path.GetFullPath(args[++i]);
            else
                return Fail(Usage);
        }
        if (!File.Exists(game))
            return Fail($"There is no game at {game}; build it with: dotnet build -c Release src/Gatewarden");
        if (DisplayCheck.ProblemWithName() is { } problem)
            return Fail(problem);

        var shared = warmCache ? Directory.CreateTempSubdirectory("gatewarden-start-") : null;
        try
        {
            // One start first, so that every measured one finds the files in the disk cache (and, asked, the sounds kept).
            if (StartOnce(game, shared, warmCache ? FramesToFillTheCache : 2) is null)
                return Fail("The game drew no first frame; run it by hand to see why.");
            var seconds = new double[runs];
            for (var i = 0; i < runs; i++)
                seconds[i] = StartOnce(game, shared, 2) ?? double.NaN;
            return Print(game, warmCache, seconds);
        }
        finally
        {
            shared?.Delete(recursive: true);
        }
    }

    private static int Print(string game, bool warmCache, double[] seconds)
    {
        var runs = seconds.Length;
        Array.Sort(seconds);
        Console.WriteLine($"{game}: process start to first frame drawn, {runs} runs, sounds {(warmCache ? "kept from the first start" : "made at every start")} (s)");
        Console.WriteLine($"{"median",10}{"fastest",10}{"slowest",10}");
        Console.WriteLine($"{seconds[runs / 2],10:F3}{seconds[0],10:F3}{seconds[^1],10:F3}");
        return 0;
    }

    /// <summary>The seconds the game took to its first frame, or null when it logged none.</summary>
    private static double? StartOnce(string game, DirectoryInfo? sharedFolder, int frames)
    {
        var dataFolder = sharedFolder ?? Directory.CreateTempSubdirectory("gatewarden-start-");
        try
        {
            var start = new ProcessStartInfo(game)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // The last frame's picture lets the game end by itself, after the first frame has been measured.
            foreach (var arg in (string[])["--frames", frames.ToString(), "--screenshot", Path.Combine(dataFolder.FullName, "last frame.png")])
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
            if (sharedFolder is null)
                dataFolder.Delete(recursive: true);
        }
    }

    // The repository is found above the benchmarks' own folder.
    private static string ShippedGame()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Gatewarden.slnx")))
            folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? AppContext.BaseDirectory, "src", "Gatewarden", "bin", "Release", "net10.0", "Gatewarden");
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}

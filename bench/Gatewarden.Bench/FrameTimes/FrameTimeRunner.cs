using System.Diagnostics;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Display;
using Engine.Desktop.Rendering;
using Engine.Desktop.Ui;
using Gatewarden.Bench.Gameplay;
using Raylib_cs;

namespace Gatewarden.Bench.FrameTimes;

/// <summary>
/// Opens the game's window on the busiest wave, with no frame cap, plays it for a few seconds and prints how long
/// the world and the drawing took per frame. Run by hand under a screen (a virtual one will do).
/// </summary>
public static class FrameTimeRunner
{
    public const string Command = "frame-times";
    private const string Usage = "usage: Gatewarden.Bench frame-times [--frames N] [--screenshot PATH]";
    private const int WarmUpFrames = 120;
    private const int DefaultFrames = 600;

    public static int Run(IReadOnlyList<string> args)
    {
        var frames = DefaultFrames;
        string? screenshot = null;
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], out var count) && count > 0)
                frames = count;
            else if (args[i] == "--screenshot")
                screenshot = args[i + 1];
            else
                return Fail(Usage);
        }
        if (args.Count % 2 != 0)
            return Fail(Usage);
        if (DisplayCheck.ProblemWithServer() is { } problem)
            return Fail(problem);

        DesktopWindow.Open();
        try
        {
            Measure(frames, screenshot);
        }
        finally
        {
            DesktopWindow.Close();
        }
        return 0;
    }

    private static void Measure(int frames, string? screenshot)
    {
        using var scene = new SceneRenderer();
        using var ui = new UiRenderer();
        Action<SceneContents, Camera> drawUiInWorld = ui.DrawInWorld;
        // A fixed step plays the same wave on every run, so runs compare.
        var world = new World(new FixedStepClock(1f / 60f), randomSeed: 7)
        {
            screenSize = new Vector2Int(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
        };
        using var wave = new BusiestWave(world);
        var worldTimes = new double[frames];
        var drawTimes = new double[frames];
        var clock = new Stopwatch();
        for (var frame = -WarmUpFrames; frame < frames; frame++)
        {
            // No cap: the frame takes as long as its work.
            Raylib.SetTargetFPS(0);
            clock.Restart();
            wave.Frame();
            var worldTime = clock.Elapsed.TotalMilliseconds;

            clock.Restart();
            Raylib.BeginDrawing();
            scene.Draw(world, drawUiInWorld);
            ui.DrawOnScreen(scene.Contents, world.screenSize);
            if (frame == frames - 1 && screenshot is not null)
                Screenshot.Write(screenshot);
            Raylib.EndDrawing();
            var drawTime = clock.Elapsed.TotalMilliseconds;
            if (frame < 0)
                continue;
            worldTimes[frame] = worldTime;
            drawTimes[frame] = drawTime;
        }
        var totals = worldTimes.Zip(drawTimes, (a, b) => a + b).ToArray();
        Console.WriteLine($"busiest wave, {frames} frames, {world.screenSize.x}x{world.screenSize.y}, no frame cap");
        Console.WriteLine($"{"",-8}{"median",10}{"p95",10}{"p99",10}  (ms)");
        Print("world", worldTimes);
        Print("drawing", drawTimes);
        Print("frame", totals);
    }

    private static void Print(string name, double[] times)
    {
        Array.Sort(times);
        Console.WriteLine($"{name,-8}{Percentile(times, 50),10:F2}{Percentile(times, 95),10:F2}{Percentile(times, 99),10:F2}");
    }

    // Nearest rank of sorted times.
    private static double Percentile(double[] sorted, int percent) =>
        sorted[Math.Clamp((int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}

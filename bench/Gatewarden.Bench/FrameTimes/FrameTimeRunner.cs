/*
 * Times the game's world step and its drawing separately, frame by frame, in a real window. Run
 * reads the arguments, checks the display and keeps the window open around Measure. Measure plays
 * warm-up frames, records the rest in two arrays indexed by frame, and prints percentiles and
 * collection counts at the end, so no printing falls between the timed frames.
 */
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
/// Opens the game's window on the busiest wave (or on a crowd of forty), with no frame cap, plays it for a few seconds
/// and prints how long the world and the drawing took per frame, and how many garbage collections ran meanwhile.
/// Run by hand under a screen (a virtual one will do).
/// </summary>
public static class FrameTimeRunner
{
    public const string Command = "frame-times";
    private const string Usage = "usage: Gatewarden.Bench frame-times [--frames N] [--screenshot PATH] [--crowd]";
    private const int WarmUpFrames = 120;
    private const int DefaultFrames = 600;

    public static int Run(IReadOnlyList<string> args)
    {
        var frames = DefaultFrames;
        string? screenshot = null;
        var crowd = false;
        for (var i = 0; i < args.Count; i++)
        {
            // Tested first because it takes no value and may stand last. The other options need
            // one, so the next test turns away a final "--frames" before its value is read past
            // the end.
            if (args[i] == "--crowd")
                crowd = true;
            else if (i + 1 == args.Count)
                return Fail(Usage);
            else if (args[i] == "--frames" && int.TryParse(args[++i], out var count) && count > 0)
                frames = count;
            else if (args[i] == "--screenshot")
                screenshot = args[++i];
            else
                return Fail(Usage);
        }
        if (DisplayCheck.ProblemWithServer() is { } problem)
            return Fail(problem);

        DesktopWindow.Open();
        // The window closes even when measuring throws. By then Measure has disposed of its wave
        // and renderers, in the reverse order of their creation, while the window was still open.
        try
        {
            Measure(frames, screenshot, crowd);
        }
        finally
        {
            DesktopWindow.Close();
        }
        return 0;
    }

    private static void Measure(int frames, string? screenshot, bool crowd)
    {
        using var scene = new SceneRenderer();
        using var ui = new UiRenderer();
        // Made once here, since converting the method at each Draw call would allocate a delegate
        // per frame and add to the garbage being counted.
        Action<SceneContents, Camera> drawUiInWorld = ui.DrawInWorld;
        // A fixed step plays the same wave on every run, so runs compare.
        var world = new World(new FixedStepClock(1f / 60f), randomSeed: 7)
        {
            screenSize = new Vector2Int(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
        };
        using var wave = new BusiestWave(world, crowd ? CrowdLevel.Create() : null);
        var worldTimes = new double[frames];
        var drawTimes = new double[frames];
        var clock = new Stopwatch();
        var collections = new int[GC.MaxGeneration + 1];
        // Frames -120 to -1 are the warm-up: they do the same work, but their times are dropped.
        // Recording starts at frame 0, which is also the array index.
        for (var frame = -WarmUpFrames; frame < frames; frame++)
        {
            if (frame == 0)
            {
                // Notes the counts so far, so that collections during loading and warm-up can be
                // subtracted after the loop.
                for (var generation = 0; generation < collections.Length; generation++)
                    collections[generation] = GC.CollectionCount(generation);
            }
            // No cap: the frame takes as long as its work.
            Raylib.SetTargetFPS(0);
            clock.Restart();
            wave.Frame();
            var worldTime = clock.Elapsed.TotalMilliseconds;

            clock.Restart();
            Raylib.BeginDrawing();
            scene.Draw(world, drawUiInWorld);
            ui.DrawOnScreen(scene.Contents, world.screenSize);
            // Only on the last frame, once the scene and the interface are drawn and before
            // EndDrawing presents them.
            if (frame == frames - 1 && screenshot is not null)
                Screenshot.Write(screenshot);
            Raylib.EndDrawing();
            var drawTime = clock.Elapsed.TotalMilliseconds;
            if (frame < 0)
                continue;
            worldTimes[frame] = worldTime;
            drawTimes[frame] = drawTime;
        }
        for (var generation = 0; generation < collections.Length; generation++)
            collections[generation] = GC.CollectionCount(generation) - collections[generation];
        // Must come before the Print calls: they sort the arrays in place, after which equal
        // indexes no longer belong to the same frame.
        var totals = worldTimes.Zip(drawTimes, (a, b) => a + b).ToArray();
        var enemies = crowd ? $"a crowd of {CrowdLevel.Enemies}" : "the busiest wave";
        Console.WriteLine($"{enemies}, {frames} frames, {world.screenSize.x}x{world.screenSize.y}, no frame cap, " +
                          $"garbage collections by generation: {string.Join(" ", collections)}");
        Console.WriteLine($"{"",-8}{"median",10}{"p95",10}{"p99",10}  (ms)");
        Print("world", worldTimes);
        Print("drawing", drawTimes);
        // Percentiles of each frame's own sum, so this row need not equal the two above added
        // together.
        Print("frame", totals);
    }

    private static void Print(string name, double[] times)
    {
        // Percentile needs ascending order. With 600 frames the median is element 299 and p99 is
        // element 593, which leaves six frames after it. The caller's array stays sorted.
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

using Engine.Desktop.Audio;
using Engine.Desktop.Display;
using Engine.Desktop.Input;
using Engine.Desktop.Rendering;
using Engine.Desktop.Ui;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Runs a world in the game's window: the frame loop, drawing, and the executable's options.</summary>
public static class DesktopHost
{
    /// <summary>The folder beside the player's progress where the game's made sounds are kept.</summary>
    public const string SoundsFolder = "sounds";

    /// <summary>
    /// The whole program: reads the options, opens the window, sets up the world (which registers its scenes)
    /// and runs the scene the options name, or <paramref name="startScene"/>; returns the exit code. Scripted presses
    /// of the game's <paramref name="developerKeys"/> given without the option are said, once, to be ignored.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, Action<World> setUpWorld, string startScene, IReadOnlyCollection<KeyCode> developerKeys)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"{error}\n{LaunchOptions.Usage}");
            return LaunchOptions.BadArgumentsExitCode;
        }
        if (DisplayCheck.ProblemWithName() is { } badName)
        {
            Console.Error.WriteLine(badName);
            return DisplayCheck.NoDisplayExitCode;
        }
        using var profileLock = ProfileStart.TryLock(ProfileStart.Folder, out var inUse);
        if (inUse is not null)
        {
            Console.Error.WriteLine(inUse);
            return ProfileStart.ProfileInUseExitCode;
        }
        if (DisplayCheck.ProblemWithServer() is { } deadServer)
        {
            Console.Error.WriteLine(deadServer);
            return DisplayCheck.NoDisplayExitCode;
        }
        var world = new World(new RealClock());
        if (options.IgnoredDeveloperKeys(developerKeys) is { } ignored)
            world.log.Warning(ignored);
        // Reading the saved progress (the JSON reader's first use alone takes some 40 ms) runs while the window
        // opens; it is done before the lock can go, whatever becomes of the window.
        var opening = Task.Run(() => ProfileStart.OpenStore(ProfileStart.Folder, profileLock, world.log));
        try
        {
            if (!DesktopWindow.Open())
            {
                Console.Error.WriteLine(DesktopWindow.FailureMessage(null));
                return DisplayCheck.NoDisplayExitCode;
            }
            try
            {
                return RunFrames(options, setUpWorld, startScene, world, opening.Result);
            }
            finally
            {
                DesktopWindow.Close();
            }
        }
        finally
        {
            opening.Wait();
        }
    }

    private static int RunFrames(LaunchOptions options, Action<World> setUpWorld, string startScene, World world, PreferenceStore preferences)
    {
        using var scene = new SceneRenderer();
        using var ui = new UiRenderer();
        Action<SceneContents, Camera> drawUiInWorld = ui.DrawInWorld;
        using var sound = RaylibAudioBackend.Open();
        world.inputSource = options.Presses is { } presses ? new ScriptedPressInput(new DesktopInput(), presses) : new DesktopInput();
        world.preferences = preferences;
        world.audio.clipCache = new ClipCache(Path.Combine(preferences.folder, SoundsFolder), () => preferences.holdsFolder, world.log);
        world.developerKeys = options.DeveloperKeys;
        world.screenSize = WindowSize();
        if (sound is not null)
            world.audio.backend = sound;
        setUpWorld(world);
        var sceneName = options.SceneName ?? startScene;
        if (!world.scenes.Contains(sceneName))
        {
            Console.Error.WriteLine($"There is no scene named '{sceneName}'; there are: {string.Join(", ", world.scenes.names)}.");
            return LaunchOptions.BadArgumentsExitCode;
        }
        world.scenes.Load(sceneName);
        var pacer = new FrameRatePacer();
        var windowState = new WindowStateWatcher();
        var frame = 0;
        var screenshotWritten = false;
        PhysicsWarmUp? warmUp = null;
        while (frame != options.FrameLimit && !Raylib.WindowShouldClose())
        {
            frame++;
            world.screenSize = WindowSize();
            windowState.Notify(world);
            world.RunFrame();
            sound?.Update();
            pacer.Apply(world.time.targetFrameRate);

            Raylib.BeginDrawing();
            scene.Draw(world, drawUiInWorld);
            ui.DrawOnScreen(scene.Contents, world.screenSize);
            if (frame == options.FrameLimit && options.ScreenshotPath is { } path)
                screenshotWritten = Screenshot.Write(path);
            Raylib.EndDrawing();
            if (frame == 1)
            {
                Log.Info(FirstFrameNote.Line(FirstFrameNote.SinceProcessStart()));
                // Seconds before any blast a player could set off: its code is compiled meanwhile, off the frames.
                warmUp = PhysicsWarmUp.Start();
            }
            if (warmUp?.ReportIfEnded(world.log) == true)
                warmUp = null;
        }
        // The game's destroy callbacks run once, here, whether the window was closed or the frames ran out.
        world.DestroyAll();
        if (options.ScreenshotPath is null || screenshotWritten)
            return 0;
        if (frame != options.FrameLimit)
            Log.Error($"The window was closed after {frame} of {options.FrameLimit} frames; no screenshot was written.");
        return 1;
    }

    private static Vector2Int WindowSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}

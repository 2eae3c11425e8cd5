/*
 * Starts the built game as a separate process and judges it from outside, by its exit code, its
 * error output, the screenshot it writes and the files it leaves. GameProcess.Run gives each run a
 * temporary data folder, which a test can replace or prepare through the environment callback
 * before the process starts. Tests that need a window are skipped without a display, while those
 * about failing starts set up their own broken display or remove it. Screenshots go to unique
 * temporary paths, are read back through Raylib, sampled on a coarse grid and deleted in a finally
 * block.
 */
using Engine.Desktop.Display;
using Raylib_cs;

namespace Engine.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, so these share the screen
/// in turn with others in the same collection.
/// </summary>
[Collection(WindowCollection.Name)]
public class GameExecutableTests
{
    [DisplayFact]
    public void Renders_frames_and_writes_a_screenshot_that_is_not_blank()
    {
        var path = Path.Combine(Path.GetTempPath(), $"gatewarden-smoke-{Guid.NewGuid():N}.png");
        try
        {
            var result = GameProcess.Run(["--screenshot", path, "--frames", "120"]);

            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(File.Exists(path), "no screenshot was written");
            var colours = CountColours(path);
            // The count comes from a grid of samples, not from every pixel, so a few stray
            // coloured pixels could be missed; a blank picture gives 1.
            Assert.True(colours >= 8, $"the screenshot shows {colours} colours: flat or nearly empty");
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The main menu, a battle after the start button (at its place on a 1280x720 window), and the victory and
    /// defeat screens that the developer keys force (asked for by name): four runs, four pictures that differ from one another.
    /// </summary>
    [DisplayFact]
    public void The_main_menu_the_battle_and_the_two_result_screens_look_different()
    {
        // The tap at 30 comes before the developer key at 200, and both numbers lie below the
        // frame counts of 260 and 400, so the input falls within the run.
        string[] start = ["--tap", "640,530@30"];
        var runs = new (string Name, string[] Args)[]
        {
            ("menu", ["--frames", "60"]),
            ("battle", ["--frames", "400", .. start]),
            ("victory", ["--frames", "260", .. start, "--developer-keys", "--key", "Alpha2@200"]),
            ("defeat", ["--frames", "260", .. start, "--developer-keys", "--key", "Alpha3@200"]),
        };
        var shots = new List<(string Name, string Path)>();
        try
        {
            foreach (var (name, args) in runs)
            {
                var path = Path.Combine(Path.GetTempPath(), $"gatewarden-{name}-{Guid.NewGuid():N}.png");
                // Noted before the run, so that the finally block also cleans up after a run that
                // fails. Deleting a file that was never written does nothing.
                shots.Add((name, path));
                var result = GameProcess.Run(["--screenshot", path, .. args]);
                Assert.True(result.ExitCode == 0, $"{name}: exit code {result.ExitCode}\n{result.Errors}");
            }
            var pixels = shots.Select(shot => Samples(shot.Path)).ToList();
            // Compares each pair once: four pictures make six comparisons. More than a tenth of
            // the samples must differ, so small changes such as an animation do not pass for
            // another screen.
            for (var a = 0; a < shots.Count; a++)
                for (var b = a + 1; b < shots.Count; b++)
                {
                    var differing = DifferingShare(pixels[a], pixels[b]);
                    Assert.True(differing > 0.1f, $"the {shots[a].Name} and {shots[b].Name} screens differ in only {differing:P0} of their pixels");
                }
        }
        finally
        {
            foreach (var (_, path) in shots)
                File.Delete(path);
        }
    }

    /// <summary>
    /// The store's first page is a canvas in the world: its buy button stands where the layout puts it (centre
    /// x 1050, y 300 on a 1280x720 window, right edge at 1185), not drawn larger and off the window's edge.
    /// </summary>
    [DisplayFact]
    public void The_store_page_is_drawn_at_its_own_size()
    {
        var path = Path.Combine(Path.GetTempPath(), $"gatewarden-store-{Guid.NewGuid():N}.png");
        try
        {
            var result = GameProcess.Run(["--screenshot", path, "--frames", "150", "--tap", "640,640@30"]);
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");

            // Two points on one row pin down the width: the first is the button's centre, the
            // second lies 45 pixels beyond its right edge at 1185. A button drawn too large would
            // turn the second one green.
            Assert.True(IsGreen(PixelAt(path, 1050, 300)), "the buy button is not at its place");
            Assert.False(IsGreen(PixelAt(path, 1230, 300)), "the buy button reaches past its right edge");
        }
        finally
        {
            File.Delete(path);
        }
    }

    [DisplayFact]
    public void The_prototype_scene_runs_by_name_and_an_unknown_scene_is_refused_with_the_names_there_are()
    {
        var path = Path.Combine(Path.GetTempPath(), $"gatewarden-prototypes-{Guid.NewGuid():N}.png");
        try
        {
            var prototypes = GameProcess.Run(["--scene", "prototypes", "--screenshot", path, "--frames", "60"]);
            // No frame count is given, so the game has to end by itself on the unknown name; if it
            // went on to play, the runner would kill it after two minutes and throw.
            var unknown = GameProcess.Run(["--scene", "nowhere"]);

            Assert.True(prototypes.ExitCode == 0, $"exit code {prototypes.ExitCode}\n{prototypes.Errors}");
            Assert.True(CountColours(path) >= 4, "the prototype scene drew next to nothing");
            Assert.Equal(LaunchOptions.BadArgumentsExitCode, unknown.ExitCode);
            Assert.Contains("prototypes", unknown.Errors);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// A scripted Space, like a player's, wipes the saved progress only in a game started with developer keys;
    /// without them, the start says once that it is ignored.
    /// </summary>
    [DisplayFact]
    public void Space_wipes_the_saved_progress_only_with_developer_keys()
    {
        foreach (var developerKeys in new[] { false, true })
        {
            var dataHome = Directory.CreateTempSubdirectory("gatewarden-keys-");
            var folder = Path.Combine(dataHome.FullName, "Gatewarden");
            var profile = Path.Combine(folder, "default.preferences.json");
            Directory.CreateDirectory(folder);
            // The marker is what the test looks for afterwards: while it is still in the file, the
            // progress was not wiped.
            File.WriteAllText(profile, "{\"kept\":\"yes\"}");
            var path = Path.Combine(Path.GetTempPath(), $"gatewarden-keys-{Guid.NewGuid():N}.png");
            string[] keys = developerKeys ? ["--developer-keys", "--key", "Space@10"] : ["--key", "Space@10"];
            try
            {
                // Replaces the runner's own data folder with the prepared one, so the game finds
                // this profile and the test can inspect the folder after the run, before deleting
                // it itself.
                var result = GameProcess.Run([.. keys, "--screenshot", path, "--frames", "30"], environment => environment["XDG_DATA_HOME"] = dataHome.FullName);

                Assert.True(result.ExitCode == 0, $"developer keys {developerKeys}: exit code {result.ExitCode}\n{result.Errors}");
                // Reads as "kept, unless developer keys are on": without them the marker must
                // still be there, with them it must be gone. The next check wants the wiped
                // profile set aside as exactly one file under another name.
                Assert.True(File.ReadAllText(profile).Contains("\"kept\":\"yes\"") != developerKeys, $"developer keys {developerKeys}: {File.ReadAllText(profile)}");
                Assert.Equal(developerKeys ? 1 : 0, Directory.GetFiles(folder, "default.preferences.deleted-*.json").Length);
                Assert.Equal(developerKeys ? 0 : 1, result.Errors.Split('\n').Count(line => line.Contains("Space@10") && line.Contains("without --developer-keys")));
            }
            finally
            {
                File.Delete(path);
                dataHome.Delete(recursive: true);
            }
        }
    }

    /// <summary>An expected failure, said in one line of what and where, with no stack trace.</summary>
    [DisplayTheory]
    [InlineData("/proc/no-such-folder/shot.png")]
    [InlineData("/dev/full")]
    [InlineData("a folder")]
    [InlineData("a name of 300 characters")]
    public void A_screenshot_that_cannot_be_written_is_said_in_one_line_and_fails_the_run(string where)
    {
        var folder = Directory.CreateTempSubdirectory("gatewarden-shot-");
        // Each case fails at a different point. No folder can be made under /proc, /dev/full opens
        // but reports a full disk on writing, a folder already holds the file's name, and 296
        // letters plus ".png" make 300 characters, above the usual limit of 255 for one name.
        var path = where switch
        {
            "a folder" => Directory.CreateDirectory(Path.Combine(folder.FullName, "shot.png")).FullName,
            "a name of 300 characters" => Path.Combine(folder.FullName, new string('s', 296) + ".png"),
            _ => where,
        };
        try
        {
            var result = GameProcess.Run(["--screenshot", path, "--frames", "3"]);

            Assert.Equal(1, result.ExitCode);
            var lines = result.Errors.Split('\n');
            // Assert.Single returns the one line that mentions the screenshot, so a second such
            // line fails the test too. The check after it looks for lines beginning with "at ",
            // the form of a .NET stack frame.
            Assert.Contains($"[Error] The screenshot could not be written to {path}", Assert.Single(lines, line => line.Contains("screenshot")));
            Assert.DoesNotContain(lines, line => line.TrimStart().StartsWith("at "));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_a_display_it_says_so_and_exits_with_code_2()
    {
        var result = GameProcess.Run([], environment =>
        {
            // Both variables go, since either one could point the game to a screen on the machine
            // that runs the tests.
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(DisplayCheck.NoDisplayExitCode, result.ExitCode);
        Assert.Contains("DISPLAY", result.Errors);
    }

    [Fact]
    public void A_display_that_names_no_running_server_is_said_and_exits_with_code_2_without_a_crash()
    {
        var result = GameProcess.Run(["--screenshot", "never.png", "--frames", "3"], environment =>
        {
            // FakeXServer takes numbers from 200 to 2999, so a fake server running at the same
            // time cannot answer on this one.
            environment["DISPLAY"] = ":4093";
            environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(result.ExitCode == DisplayCheck.NoDisplayExitCode, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.Contains("no X server answers at DISPLAY=\":4093\"", result.Errors);
    }

    /// <summary>
    /// Displays that the window library would crash on, or wait on for ever, each started four times at once:
    /// every start ends with the display's exit code and one line that says what is wrong.
    /// </summary>
    [Fact]
    public async Task A_display_that_cannot_be_had_is_said_in_one_line_with_exit_code_2_also_when_many_start_at_once()
    {
        using var refusing = new FakeXServer(FakeXServer.Manner.Refuses);
        using var hangingUp = new FakeXServer(FakeXServer.Manner.HangsUp);
        using var silent = new FakeXServer(FakeXServer.Manner.NeverAnswers);
        using var silentAfterWelcome = new FakeXServer(FakeXServer.Manner.WelcomesThenFallsSilent);
        // A null stands for a variable that is not set. The two silent servers differ in where
        // they stop, before the first byte or after the header, yet must lead to the same message.
        var cases = new (string? Display, string? Wayland, string Expected)[]
        {
            ("foo", null, "DISPLAY=\"foo\" is not a display name"),
            (null, "wayland-0", "only WAYLAND_DISPLAY is set"),
            (refusing.display, null, "refused our authorisation"),
            (hangingUp.display, null, "hung up without answering"),
            (silent.display, null, "did not answer within 3 seconds"),
            (silentAfterWelcome.display, null, "did not answer within 3 seconds"),
        };
        // Six cases times four make 24 starts on the thread pool. Each task carries its expected
        // text along, so a result can be judged without knowing its place in the list.
        var starts = cases.SelectMany(c => Enumerable.Repeat(c, 4)).Select(c => Task.Run(() => (c.Expected, Result: GameProcess.Run(["--screenshot", "never.png", "--frames", "3"], environment =>
        {
            environment["DISPLAY"] = c.Display;
            environment["WAYLAND_DISPLAY"] = c.Wayland;
        })))).ToArray();
        foreach (var (expected, result) in await Task.WhenAll(starts))
        {
            Assert.True(result.ExitCode == DisplayCheck.NoDisplayExitCode, $"exit code {result.ExitCode} where \"{expected}\" was due\n{result.Errors}");
            // Stricter than a search for the message: the whole error output may hold one
            // non-empty line, so a stack trace or a native library's own message fails the test.
            var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(expected, line);
        }
    }

    /// <summary>An X server without OpenGL: the window library gives up on the window, and the game says so instead of crashing.</summary>
    [Fact]
    public void A_window_that_cannot_be_opened_is_said_in_one_line_with_exit_code_2()
    {
        // An authority file of the test's own, so that the virtual screen leaves no folder of its own to clean up.
        var authority = Path.GetTempFileName();
        try
        {
            // The runner puts the game's command after these arguments, so xvfb-run starts it
            // inside a virtual screen. There -a picks a free display number, -f names the
            // authority file, and -s passes the server its options, with the GLX extension turned
            // off.
            var result = GameProcess.Run(["--screenshot", "never.png", "--frames", "3"],
                launcher: ["xvfb-run", "-a", "-f", authority, "-s", "-screen 0 1280x720x24 -extension GLX"]);

            Assert.True(result.ExitCode == DisplayCheck.NoDisplayExitCode, $"exit code {result.ExitCode}\n{result.Errors}");
            Assert.Contains(DesktopWindow.FailureMessage("GLX: GLX extension not found"), result.Errors);
        }
        finally
        {
            File.Delete(authority);
        }
    }

    /// <summary>The first copy is this test process; what is done to the files in its folder does not let the game in.</summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("every file in the folder removed")]
    [InlineData("every file in the folder swapped for a folder")]
    public void A_second_copy_on_a_profile_in_use_says_so_and_exits_with_code_1_before_any_window_opens(string doneToTheFolder)
    {
        // Declared outside the callback that fills it, so the lock lives through the whole run and
        // is released in the finally block, even when a check fails.
        ProfileLock? held = null;
        try
        {
            // The callback runs after the runner has chosen the data folder and before the game
            // starts, which is the moment to take the lock on the very folder the game will use.
            var result = GameProcess.Run([], environment =>
            {
                var folder = Path.Combine(environment["XDG_DATA_HOME"]!, "Gatewarden");
                held = ProfileLock.Acquire(folder);
                foreach (var file in doneToTheFolder == "nothing" ? [] : Directory.GetFiles(folder))
                {
                    File.Delete(file);
                    if (doneToTheFolder == "every file in the folder swapped for a folder")
                        Directory.CreateDirectory(file);
                }
                // No server answers here, so a game that looked for its display first would report
                // that instead. Getting the profile's exit code shows that the profile is checked
                // earlier.
                environment["DISPLAY"] = ":4093";
            });

            Assert.Equal(ProfileStart.ProfileInUseExitCode, result.ExitCode);
            Assert.Contains("in use by another running copy", result.Errors);
        }
        finally
        {
            held?.Dispose();
        }
    }

    [DisplayFact]
    public void A_data_folder_that_cannot_be_created_is_said_once_and_the_game_plays_on()
    {
        var path = Path.Combine(Path.GetTempPath(), $"gatewarden-smoke-{Guid.NewGuid():N}.png");
        // A plain file stands where the data folder should be, so no folder can be created beneath
        // it.
        var blocker = Path.Combine(Path.GetTempPath(), $"gatewarden-not-a-folder-{Guid.NewGuid():N}");
        File.WriteAllText(blocker, "");
        try
        {
            var result = GameProcess.Run(["--screenshot", path, "--frames", "30"], environment => environment["XDG_DATA_HOME"] = blocker);

            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
            Assert.Single(result.Errors.Split('\n'), line => line.Contains("cannot be used"));
            Assert.True(File.Exists(path), "no screenshot was written");
        }
        finally
        {
            File.Delete(path);
            File.Delete(blocker);
        }
    }

    [Fact]
    public void Bad_arguments_are_refused_before_any_window_opens()
    {
        // With no display either, the error must still name --frames, which shows that the
        // arguments are judged before the screen is looked for.
        var result = GameProcess.Run(["--frames", "0", "--screenshot", "x.png"], environment =>
        {
            environment.Remove("DISPLAY");
            environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(LaunchOptions.BadArgumentsExitCode, result.ExitCode);
        Assert.Contains("--frames", result.Errors);
    }

    /// <summary>
    /// Share of samples, from 0 to 1, whose three channel differences add up to more than 24: grey
    /// 100 against grey 108 gives 24 and counts as equal, against 109 gives 27 and counts as
    /// different. The lists must be equally long, because Zip would silently drop the surplus.
    /// </summary>
    private static float DifferingShare(List<(byte R, byte G, byte B)> a, List<(byte R, byte G, byte B)> b)
    {
        Assert.Equal(a.Count, b.Count);
        var differing = a.Zip(b).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 24);
        return (float)differing / a.Count;
    }

    /// <summary>
    /// Takes every eighth pixel in both directions, row by row, so equal indexes in two pictures of
    /// one size mean the same place. A 1280x720 picture gives 160 x 90 = 14400 samples. An
    /// unreadable file shows as an image without size, and the native image is released even when
    /// that check fails.
    /// </summary>
    private static List<(byte R, byte G, byte B)> Samples(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"the screenshot {path} could not be read");
            var samples = new List<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += 8)
                for (var x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    samples.Add((c.R, c.G, c.B));
                }
            return samples;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Green must lead both other channels by more than 30, so white, grey and yellow do not count:
    /// (40, 71, 40) is green, (40, 70, 40) is not.
    /// </summary>
    private static bool IsGreen((byte R, byte G, byte B) c) => c.G > c.R + 30 && c.G > c.B + 30;

    /// <summary>
    /// The size check covers both a file that could not be loaded and a picture too small to hold
    /// the point.
    /// </summary>
    private static (byte R, byte G, byte B) PixelAt(string path, int x, int y)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > x && image.Height > y, $"the screenshot {path} could not be read");
            var c = Raylib.GetImageColor(image, x, y);
            return (c.R, c.G, c.B);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int CountColours(string path) => Samples(path).Distinct().Count();
}

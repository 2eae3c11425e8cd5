/*
 * Turns the executable's argument list into one options record, or into null and a message. Parse
 * walks the arguments once, left to right, and stops at the first error; the pairing of
 * --screenshot and --frames is checked only after the walk, so their order is free. The values of
 * --key and --tap are read by ScriptedPress. IgnoredDeveloperKeys works on a finished record: it
 * words a message about its presses and removes none of them.
 */
using Engine.Desktop.Input;

namespace Engine.Desktop;

/// <summary>Command-line options of the game's executable; presses are none and developer keys off unless given.</summary>
public sealed record LaunchOptions(
    string? ScreenshotPath, int? FrameLimit, string? SceneName = null, IReadOnlyList<ScriptedPress>? Presses = null, bool DeveloperKeys = false)
{
    public const int BadArgumentsExitCode = 1;

    public const string Usage = "usage: Gatewarden [--scene NAME] [--screenshot PATH --frames N] [--key NAME@FRAME] [--tap X,Y@FRAME] [--developer-keys]";

    public static readonly LaunchOptions Interactive = new(null, null);

    /// <summary>The line that says which scripted presses of <paramref name="developerKeys"/> are ignored, as the option is not given; null when none are.</summary>
    public string? IgnoredDeveloperKeys(IReadOnlyCollection<KeyCode> developerKeys)
    {
        // Taps carry a null Key, so they never count as developer keys. A press of Alpha2 at frame
        // 30 is listed as "Alpha2@30".
        var ignored = DeveloperKeys || Presses is null
            ? []
            : Presses.Where(press => press.Key is { } key && developerKeys.Contains(key)).Select(press => $"{press.Key}@{press.Frame}").ToList();
        return ignored.Count == 0 ? null : $"The scripted developer keys {string.Join(", ", ignored)} are ignored without --developer-keys.";
    }

    /// <summary>Parses the arguments; on failure returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        string? screenshot = null;
        int? frames = null;
        string? scene = null;
        List<ScriptedPress>? presses = null;
        var developerKeys = false;
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // The one option without a value, so it must be handled before the next argument is
            // taken as one.
            if (name == "--developer-keys")
            {
                developerKeys = true;
                continue;
            }
            if (name is not ("--screenshot" or "--frames" or "--scene" or "--key" or "--tap"))
            {
                error = $"unknown argument '{name}'";
                return null;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value";
                return null;
            }
            // Steps past the value, so the loop doesn't read it as an option. It is taken whatever
            // it looks like: "--scene --key" names a scene "--key".
            var value = args[++i];
            if (name is "--key" or "--tap")
            {
                if ((name == "--key" ? ScriptedPress.ParseKey(value) : ScriptedPress.ParseTap(value)) is not { } press)
                {
                    error = name == "--key" ? $"--key needs NAME@FRAME, not '{value}'" : $"--tap needs X,Y@FRAME, not '{value}'";
                    return null;
                }
                (presses ??= []).Add(press);
            }
            else if (name == "--scene")
            {
                if (string.IsNullOrWhiteSpace(value))
                {
                    error = "--scene needs a scene name";
                    return null;
                }
                // A repeated --scene, --screenshot or --frames overwrites the earlier value,
                // whereas presses add up in the order given.
                scene = value;
            }
            else if (name == "--screenshot")
            {
                if (string.IsNullOrWhiteSpace(value))
                {
                    error = "--screenshot needs a file path";
                    return null;
                }
                screenshot = value;
            }
            else
            {
                // NumberStyles.None admits digits only, so "+5", "-1" and " 5" fail, as does a
                // number too large for an int; "0" parses but falls to the lower bound.
                if (!int.TryParse(value, System.Globalization.NumberStyles.None,
                        System.Globalization.CultureInfo.InvariantCulture, out var count) || count < 1)
                {
                    error = $"--frames needs a whole number of at least 1, not '{value}'";
                    return null;
                }
                frames = count;
            }
        }
        // True when exactly one of the two was given; both or neither pass.
        if ((screenshot is null) != (frames is null))
        {
            error = "--screenshot and --frames go together";
            return null;
        }
        return new LaunchOptions(screenshot, frames, scene, presses, developerKeys);
    }
}

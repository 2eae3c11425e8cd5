/*
 * Pins down how command-line arguments become launch options. The tests hand an argument array to
 * LaunchOptions.Parse and look at both results: options with a null error when the arguments are
 * accepted, null options with a non-blank error when they are refused. Comparing against freshly
 * built options relies on LaunchOptions having value equality. The warning about scripted
 * developer keys is a second step, IgnoredDeveloperKeys, asked of the parsed options with the
 * game's own list of keys.
 */
using Engine.Desktop;
using Engine.Desktop.Input;

namespace Engine.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void No_arguments_run_the_game_interactively()
    {
        var options = LaunchOptions.Parse([], out var error);

        Assert.Null(error);
        Assert.Equal(LaunchOptions.Interactive, options);
    }

    [Theory]
    [InlineData("--screenshot", "/tmp/a.png", "--frames", "120")]
    [InlineData("--frames", "120", "--screenshot", "/tmp/a.png")]
    public void Screenshot_and_frames_are_read_in_any_order(params string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(new LaunchOptions("/tmp/a.png", 120), options);
    }

    [Fact]
    public void A_scene_is_named_with_or_without_a_screenshot()
    {
        // A scene on its own leaves the path and the frame count null, so the rule that those two
        // go together does not reach it.
        Assert.Equal(new LaunchOptions(null, null, "prototypes"), LaunchOptions.Parse(["--scene", "prototypes"], out _));
        Assert.Equal(new LaunchOptions("a.png", 3, "prototypes"),
            LaunchOptions.Parse(["--scene", "prototypes", "--screenshot", "a.png", "--frames", "3"], out _));
    }

    [Fact]
    public void Keys_and_taps_are_read_with_their_frames_in_the_order_given()
    {
        var options = LaunchOptions.Parse(["--tap", "640,530@30", "--key", "Alpha2@200", "--screenshot", "a.png", "--frames", "260"], out var error);

        Assert.Null(error);
        // "640,530@30" becomes frame 30 with a null key and the position (640, 530), while
        // "Alpha2@200" becomes frame 200 with its key and a zero position.
        Assert.Equal(
            [new ScriptedPress(30, null, new System.Numerics.Vector2(640f, 530f)), new ScriptedPress(200, KeyCode.Alpha2, System.Numerics.Vector2.Zero)],
            options!.Presses!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true, "--developer-keys")]
    [InlineData(true, "--key", "Alpha2@200", "--developer-keys", "--frames", "3", "--screenshot", "a.png")]
    public void Developer_keys_are_off_unless_asked_for(bool expected, params string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(expected, options!.DeveloperKeys);
    }

    /// <summary>
    /// Escape is not in the list, so the cases below can script a key that needs no option.
    /// </summary>
    private static readonly KeyCode[] GamesDeveloperKeys = [KeyCode.Space, KeyCode.Alpha2, KeyCode.B];

    [Theory]
    [InlineData(null)]
    [InlineData(null, "--key", "Escape@30", "--tap", "640,530@30")]
    [InlineData(null, "--developer-keys", "--key", "Space@30")]
    [InlineData(null, "--key", "Space@30", "--developer-keys")]
    [InlineData("Space@30", "--key", "Space@30")]
    [InlineData("Alpha2@200, B@210", "--key", "Alpha2@200", "--key", "Escape@205", "--key", "B@210")]
    public void Scripted_developer_keys_given_without_the_option_are_said_to_be_ignored(string? ignored, params string[] args)
    {
        // The warning is worked out after the whole parse, so --developer-keys silences it from
        // either side of --key. In the last case Escape@205 drops out as no developer key, which
        // leaves "Alpha2@200, B@210" in the order given.
        var warning = LaunchOptions.Parse(args, out _)!.IgnoredDeveloperKeys(GamesDeveloperKeys);

        if (ignored is null)
            Assert.Null(warning);
        else
            Assert.Equal($"The scripted developer keys {ignored} are ignored without --developer-keys.", warning);
    }

    /// <summary>
    /// Frames count from 1, so 0 and -5 are refused. 99999999999 does not fit a 32-bit integer and
    /// has to end in a reason, not an exception. "99" is refused because a key must be given by
    /// name, and --screenshot and --frames are refused without each other.
    /// </summary>
    [Theory]
    [InlineData("--scene")]
    [InlineData("--key", "Alpha2")]
    [InlineData("--key", "Alpha2@0")]
    [InlineData("--key", "NoSuchKey@10")]
    [InlineData("--key", "99@10")]
    [InlineData("--tap", "640@10")]
    [InlineData("--tap", "640,530")]
    [InlineData("--tap", "640,x@10")]
    [InlineData("--scene", " ")]
    [InlineData("--frames", "0", "--screenshot", "a.png")]
    [InlineData("--frames", "-5", "--screenshot", "a.png")]
    [InlineData("--frames", "ten", "--screenshot", "a.png")]
    [InlineData("--frames", "99999999999", "--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--frames", "10")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", " ", "--frames", "10")]
    [InlineData("--fullscreen")]
    public void Bad_arguments_are_refused_with_a_reason(params string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);

        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}

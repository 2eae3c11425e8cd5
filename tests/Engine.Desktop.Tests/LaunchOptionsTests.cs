using Engine.Desktop;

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
        Assert.Equal(new LaunchOptions(null, null, "prototypes"), LaunchOptions.Parse(["--scene", "prototypes"], out _));
        Assert.Equal(new LaunchOptions("a.png", 3, "prototypes"),
            LaunchOptions.Parse(["--scene", "prototypes", "--screenshot", "a.png", "--frames", "3"], out _));
    }

    [Theory]
    [InlineData("--scene")]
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

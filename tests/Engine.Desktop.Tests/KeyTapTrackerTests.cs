using Engine.Desktop.Input;

namespace Engine.Desktop.Tests;

public class KeyTapTrackerTests
{
    /// <summary>
    /// Each frame is what the window heard before it: the presses it queued, then the key as polled ('v' down,
    /// '^' up), such as "3^" for three taps within one frame. The game sees 'P' pressed, 'H' held, '.' up.
    /// </summary>
    [Theory]
    [InlineData("0^ 1v 0v 0^ 0^", ".PH..")]
    [InlineData("1^ 0^ 0^", "P..")]
    [InlineData("8^ 0^ 0^ 0^ 0^ 0^ 0^ 0^ 0^ 0^ 0^ 0^ 0^ 0^ 0^ 0^ 0^", "P.P.P.P.P.P.P.P..")]
    [InlineData("2v 0v 0v 0v", "P.PH")]
    [InlineData("1v 0v 1v 0v 0v", "PH.PH")]
    [InlineData("1v 1^ 0^ 0^ 0^", "P.P..")]
    [InlineData("0v 0v 0^", "PH.")]
    public void Presses_and_releases_heard_between_frames_reach_the_game_one_a_frame_in_order(string heard, string expected)
    {
        var tracker = new KeyTapTracker();

        var seen = string.Concat(heard.Split(' ').Select(frame => FrameOf(tracker, frame)));

        Assert.Equal(expected, seen);
    }

    private static string FrameOf(KeyTapTracker tracker, string heard)
    {
        for (var i = 0; i < heard[0] - '0'; i++)
            tracker.HearPress(KeyCode.A);
        var state = new InputState();
        tracker.Next(KeyCode.A, heard[1] == 'v', state);
        return state.GetKeyDown(KeyCode.A) ? "P" : state.GetKey(KeyCode.A) ? "H" : ".";
    }
}

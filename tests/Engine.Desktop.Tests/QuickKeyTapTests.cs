using System.Diagnostics;
using Engine.Desktop.Input;

namespace Engine.Desktop.Tests;

/// <summary>Taps of a key quicker than a frame each reach the game as a press and then a release.</summary>
[Collection(WindowCollection.Name)]
public class QuickKeyTapTests
{
    [DisplayFact]
    public void Eight_instant_taps_give_eight_presses_each_followed_by_a_release()
    {
        DesktopWindow.Open();
        try
        {
            var input = new DesktopInput();
            VirtualScreen.PointAtWindow();
            input.Poll(new InputState());

            // All reach the window before the next frame; a few milliseconds apart, as no hand taps quicker, since
            // the window takes a second press in the same millisecond for a repeat of the input method's.
            VirtualScreen.Xdotool("key", "--delay", "4", "a", "a", "a", "a", "a", "a", "a", "a");
            var frames = "";
            var deadline = Stopwatch.StartNew();
            while (frames.Count(frame => frame == 'P') < 8 && deadline.Elapsed < TimeSpan.FromSeconds(30))
            {
                VirtualScreen.Frame();
                var state = new InputState();
                input.Poll(state);
                frames += state.GetKeyDown(KeyCode.A) ? "P" : state.GetKey(KeyCode.A) ? "H" : ".";
            }
            VirtualScreen.Frame();
            var after = new InputState();
            input.Poll(after);

            // Whatever frames the screen took to pass them on, no two presses run together and none is lost.
            Assert.Equal("P.P.P.P.P.P.P.P", frames.Trim('.'));
            Assert.False(after.GetKey(KeyCode.A), "the key is still held after the last tap");
        }
        finally
        {
            DesktopWindow.Close();
        }
    }
}

using System.Diagnostics;
using Engine.Desktop.Input;
using Raylib_cs;

namespace Engine.Desktop.Tests;

/// <summary>A click whose press and release reach the window between two frames still gives the game a touch that begins and ends.</summary>
[Collection(WindowCollection.Name)]
public class QuickClickTests
{
    [DisplayFact]
    public void A_press_and_release_within_one_frame_give_one_press_and_then_one_release()
    {
        DesktopWindow.Open();
        try
        {
            var input = new DesktopInput();
            VirtualScreen.Frame();
            input.Poll(new InputState());
            Assert.True(MouseButtonHook.isInstalled, "the button listener is not in place");
            VirtualScreen.PointAtWindow();
            input.Poll(new InputState());

            // Both reach the window before the next frame polls it, however long the screen takes to pass them on.
            VirtualScreen.Xdotool("click", "1");
            HandleWindowEventsUntilHeard(changes: 2);
            var phases = new List<TouchPhase>();
            for (var frame = 0; frame < 4; frame++)
            {
                var state = new InputState();
                input.Poll(state);
                for (var i = 0; i < state.touchCount; i++)
                    phases.Add(state.GetTouch(i).phase);
                VirtualScreen.Frame();
            }

            Assert.False(Raylib.IsMouseButtonDown(MouseButton.Left));
            Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    private static void HandleWindowEventsUntilHeard(int changes)
    {
        var deadline = Stopwatch.StartNew();
        while (MouseButtonHook.waitingChanges < changes)
        {
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(30), $"the window heard {MouseButtonHook.waitingChanges} of {changes} button changes");
            Thread.Sleep(10);
            VirtualScreen.Frame();
        }
    }
}

using System.Numerics;
using Engine.Desktop.Input;

namespace Engine.Desktop.Tests;

public class MouseTouchTrackerTests
{
    [Fact]
    public void Press_hold_still_move_and_release_make_one_touch()
    {
        var tracker = new MouseTouchTracker();

        var frames = new[]
        {
            tracker.Next(false, new Vector2(5f, 5f)),
            tracker.Next(true, new Vector2(10f, 20f)),
            tracker.Next(true, new Vector2(10f, 20f)),
            tracker.Next(true, new Vector2(14f, 17f)),
            tracker.Next(false, new Vector2(15f, 17f)),
            tracker.Next(false, new Vector2(30f, 30f)),
        };

        Assert.Null(frames[0]);
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(10f, 20f), Vector2.Zero), frames[1]);
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(10f, 20f), Vector2.Zero), frames[2]);
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(14f, 17f), new Vector2(4f, -3f)), frames[3]);
        Assert.Equal(new Touch(0, TouchPhase.Ended, new Vector2(15f, 17f), new Vector2(1f, 0f)), frames[4]);
        Assert.Null(frames[5]);
    }

    [Fact]
    public void A_second_press_begins_a_new_touch_with_no_delta_from_the_first()
    {
        var tracker = new MouseTouchTracker();
        tracker.Next(true, new Vector2(0f, 0f));
        tracker.Next(false, new Vector2(0f, 0f));

        var again = tracker.Next(true, new Vector2(100f, 50f));

        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(100f, 50f), Vector2.Zero), again);
    }
}

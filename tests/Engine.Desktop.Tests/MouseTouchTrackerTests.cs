/*
 * Checks how MouseTouchTracker turns a mouse button and a pointer position into touches. Next is
 * called once a frame with the polled state and returns a touch or null. Hear queues button
 * changes that came between frames, and Next plays these out one per call before it goes by the
 * polled state. The tracker remembers the last position and whether a touch is under way, so the
 * order of calls matters.
 */
using System.Numerics;
using Engine.Desktop.Input;

namespace Engine.Desktop.Tests;

public class MouseTouchTrackerTests
{
    [Fact]
    public void Press_hold_still_move_and_release_make_one_touch()
    {
        var tracker = new MouseTouchTracker();

        // The elements are evaluated in order, so the index is the frame number.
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
        // A pointer held still is reported as Moved with a zero delta, not with a phase of its
        // own.
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(10f, 20f), Vector2.Zero), frames[2]);
        // The delta runs from the previous frame: 14 - 10 and 17 - 20 give (4, -3).
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(14f, 17f), new Vector2(4f, -3f)), frames[3]);
        // The release still carries the last bit of movement, from x 14 to 15.
        Assert.Equal(new Touch(0, TouchPhase.Ended, new Vector2(15f, 17f), new Vector2(1f, 0f)), frames[4]);
        Assert.Null(frames[5]);
    }

    [Fact]
    public void A_second_press_begins_a_new_touch_with_no_delta_from_the_first()
    {
        var tracker = new MouseTouchTracker();
        tracker.Next(true, new Vector2(0f, 0f));
        tracker.Next(false, new Vector2(0f, 0f));

        // The first touch ended at the origin, so a delta left over from it would show up here as
        // (100, 50).
        var again = tracker.Next(true, new Vector2(100f, 50f));

        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(100f, 50f), Vector2.Zero), again);
    }

    /// <summary>
    /// polledAfter matches the last change heard, since it is the state the button was left in. In
    /// the last row the six frames give Began, Ended, Began and then three times Moved.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false }, false, new[] { TouchPhase.Began, TouchPhase.Ended })]
    [InlineData(new[] { true, false, true, false }, false, new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended })]
    [InlineData(new[] { true }, true, new[] { TouchPhase.Began })]
    [InlineData(new[] { true, false, true }, true, new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began })]
    public void Presses_and_releases_heard_between_frames_are_played_out_one_a_frame_in_order(bool[] heard, bool polledAfter, TouchPhase[] expected)
    {
        var tracker = new MouseTouchTracker();
        foreach (var down in heard)
            tracker.Hear(down);

        var phases = new List<TouchPhase>();
        for (var frame = 0; frame < 6; frame++)
        {
            // The polled value is the same from the first frame on, so queued changes have to win
            // over it until they run out.
            if (tracker.Next(polledAfter, new Vector2(3f, 4f)) is { } touch)
                phases.Add(touch.phase);
        }

        // Then, with the button still down, the touch is held.
        Assert.Equal(expected.Concat(Enumerable.Repeat(TouchPhase.Moved, polledAfter ? 6 - expected.Length : 0)), phases);
    }
}

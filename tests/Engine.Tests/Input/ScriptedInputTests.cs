/*
 * Checks that ScriptedInput turns scripted calls into per-frame touch and key state. A test
 * assigns it as the world's input source, scripts a change, runs a frame and reads the result from
 * world.input, so a change shows only after the next RunFrame.
 */
namespace Engine.Tests;

public class ScriptedInputTests
{
    [Fact]
    public void A_scripted_finger_begins_moves_rests_and_ends_with_per_frame_deltas()
    {
        var world = TestWorld.Create();
        var input = new ScriptedInput();
        world.inputSource = input;
        var seen = new List<Touch>();

        input.TouchDown(new Vector2(10, 10));
        world.RunFrame();
        seen.Add(world.input.GetTouch(0));
        // The expected delta is new minus old position: (15 - 10, 7 - 10) = (5, -3).
        input.TouchMove(new Vector2(15, 7));
        world.RunFrame();
        seen.Add(world.input.GetTouch(0));
        // No call precedes this frame, so the finger rests: same position, zero delta.
        world.RunFrame();
        seen.Add(world.input.GetTouch(0));
        input.TouchUp();
        world.RunFrame();
        seen.Add(world.input.GetTouch(0));
        // The ended touch is still listed in its own frame; this further frame is what brings
        // touchCount to 0.
        world.RunFrame();

        Assert.Equal(
            [
                new Touch(0, TouchPhase.Began, new Vector2(10, 10), Vector2.Zero),
                new Touch(0, TouchPhase.Moved, new Vector2(15, 7), new Vector2(5, -3)),
                new Touch(0, TouchPhase.Stationary, new Vector2(15, 7), Vector2.Zero),
                new Touch(0, TouchPhase.Ended, new Vector2(15, 7), Vector2.Zero),
            ],
            seen);
        Assert.Equal(0, world.input.touchCount);
    }

    [Fact]
    public void A_tapped_key_is_down_for_one_frame_and_a_held_key_until_released()
    {
        var world = TestWorld.Create();
        var input = new ScriptedInput();
        world.inputSource = input;

        input.TapKey(KeyCode.Space);
        input.HoldKey(KeyCode.B);
        world.RunFrame();
        // Space and B look alike in the first frame; only the second tells a tap from a hold.
        var firstFrame = (world.input.GetKeyDown(KeyCode.Space), world.input.GetKey(KeyCode.Space), world.input.GetKey(KeyCode.B), world.input.GetKeyDown(KeyCode.B));
        world.RunFrame();
        var secondFrame = (world.input.GetKeyDown(KeyCode.Space), world.input.GetKey(KeyCode.B), world.input.GetKeyDown(KeyCode.B));
        input.ReleaseKey(KeyCode.B);
        world.RunFrame();

        Assert.Equal((true, true, true, true), firstFrame);
        Assert.Equal((false, true, false), secondFrame);
        Assert.False(world.input.GetKey(KeyCode.B));
    }
}

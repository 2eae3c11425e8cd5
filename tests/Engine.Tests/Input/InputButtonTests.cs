/*
 * Checks how Fire1 and an unknown button name are answered by the static Engine.Input after a
 * frame of a test world. Each case first brings the scripted input into its starting state, then
 * applies the press and runs the one frame that is judged.
 */
namespace Engine.Tests;

public class InputButtonTests
{
    public enum Press { None, TouchBegins, TouchHeld, TouchEnds, ControlTapped, ControlHeld }

    [Theory]
    [InlineData(Press.None, false, false)]
    [InlineData(Press.TouchBegins, true, true)]
    [InlineData(Press.TouchHeld, false, true)]
    [InlineData(Press.TouchEnds, false, false)]
    [InlineData(Press.ControlTapped, true, true)]
    [InlineData(Press.ControlHeld, false, true)]
    public void Fire1_is_the_first_touch_or_the_left_control_key(Press press, bool wentDown, bool held)
    {
        var world = TestWorld.Create();
        var input = new ScriptedInput();
        world.inputSource = input;
        // A touch that began in the judged frame would count as going down, so TouchHeld spends
        // that frame here and is judged on the next one.
        if (press is Press.TouchHeld or Press.TouchEnds)
        {
            input.TouchDown(Vector2.Zero);
            world.RunFrame();
        }
        if (press == Press.ControlHeld)
        {
            input.HoldKey(KeyCode.LeftControl);
            world.RunFrame();
        }
        // None, TouchHeld and ControlHeld change nothing here: their state before the last frame
        // is what is judged.
        switch (press)
        {
            case Press.TouchBegins: input.TouchDown(Vector2.Zero); break;
            case Press.TouchEnds: input.TouchUp(); break;
            case Press.ControlTapped: input.TapKey(KeyCode.LeftControl); break;
        }
        world.RunFrame();

        Assert.Equal((wentDown, held), (Engine.Input.GetButtonDown(InputButtons.Fire1), Engine.Input.GetButton(InputButtons.Fire1)));
    }

    [Fact]
    public void An_unknown_button_name_is_refused()
    {
        TestWorld.Create().RunFrame();

        Assert.Throws<ArgumentException>(() => Engine.Input.GetButtonDown("Jump"));
    }
}

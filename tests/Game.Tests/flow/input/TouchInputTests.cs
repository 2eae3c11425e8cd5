/*
 * Feeds simulated fingers into a started game and checks what lands on the touch entity and the
 * camera entity. A test calls Start, queues touches on the input and runs a frame; the Frame
 * helper does the last two for one finger, while tests with several fingers queue them all before
 * a single RunFrame. Values are compared with Equal, whereas Same and NotSame compare the
 * component objects themselves, which tells whether a frame replaced a component or left it alone.
 */
using System.Numerics;
using Core.SystemsGroup.Input;
using Engine;
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;

namespace Game.Tests.Flow.Input;

/// <summary>One tracked finger on the touch entity, the swipe it makes when it lifts, the joystick and the camera drag.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class TouchInputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own game, and
    /// Dispose ends it before the next test of the shared collection runs.
    /// </summary>
    private readonly FlowGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up again on each access, and not null only once Start has created the touch entity.
    /// </summary>
    private InputEntity touch => _game.contexts.input.touchDataEntity!;

    [Fact]
    public void A_single_finger_writes_its_phase_and_the_position_of_that_phase()
    {
        _game.Start();

        Frame(TouchPhase.Began, new(10, 20));
        Assert.Equal((TouchPhase.Began, new Vector2(10, 20)), (touch.touchPhase.value, touch.touchDownPosition.value));
        Frame(TouchPhase.Moved, new(30, 40));
        Assert.Equal((TouchPhase.Moved, new Vector2(30, 40)), (touch.touchPhase.value, touch.touchMovePosition.value));
        // A Stationary finger ends up on the entity as Moved, so the expected pair is the same as
        // after the Moved frame.
        Frame(TouchPhase.Stationary, new(30, 40));
        Assert.Equal((TouchPhase.Moved, new Vector2(30, 40)), (touch.touchPhase.value, touch.touchMovePosition.value));
        Frame(TouchPhase.Ended, new(50, 60));
        Assert.Equal((TouchPhase.Ended, new Vector2(50, 60)), (touch.touchPhase.value, touch.touchUpPosition.value));
        // The down position outlives the lift, because a swipe is measured from it.
        Assert.Equal(new Vector2(10, 20), touch.touchDownPosition.value);
    }

    [Fact]
    public void A_finger_held_still_replaces_its_phase_every_frame()
    {
        _game.Start();
        Frame(TouchPhase.Began, new(10, 20));
        // Holds the component object rather than its value, so a replacement shows up as a
        // different reference.
        var phase = touch.touchPhase;

        Frame(TouchPhase.Stationary, new(10, 20));

        Assert.NotSame(phase, touch.touchPhase);
    }

    [Fact]
    public void Two_fingers_a_cancelled_touch_or_no_touch_leave_the_last_values()
    {
        _game.Start();
        Frame(TouchPhase.Moved, new(30, 40));
        var phase = touch.touchPhase;

        // Both touches are queued before one RunFrame, which makes this a frame with two fingers;
        // a cancelled touch and a frame without touches follow.
        _game.input.Touch(TouchPhase.Ended, new(1, 1));
        _game.input.Touch(TouchPhase.Began, new(2, 2));
        _game.RunFrame();
        Frame(TouchPhase.Canceled, new(3, 3));
        _game.RunFrame();

        Assert.Same(phase, touch.touchPhase);
        Assert.Equal(new Vector2(30, 40), touch.touchMovePosition.value);
        Assert.False(touch.hasTouchUpPosition);
    }

    /// <summary>
    /// Each row is down, up and the expected swipe. Moving x from 500 to 400 is exactly 100 and
    /// gives none, while 399 is 101 to the left and gives Right. With 150 on both axes the
    /// horizontal one wins; (560, 150) moves 60 across and 150 along y, so the vertical one
    /// decides. (550, 350) passes the limit on neither axis.
    /// </summary>
    public static TheoryData<Vector2, Vector2, SwipeDirection?> Swipes => new()
    {
        { new(500, 300), new(400, 300), null },
        { new(500, 300), new(399, 300), SwipeDirection.Right },
        { new(500, 300), new(601, 300), SwipeDirection.Left },
        { new(500, 300), new(350, 150), SwipeDirection.Right },
        { new(500, 300), new(650, 450), SwipeDirection.Left },
        { new(500, 300), new(500, 100), SwipeDirection.Up },
        { new(500, 300), new(500, 500), SwipeDirection.Down },
        { new(500, 300), new(560, 150), SwipeDirection.Up },
        { new(500, 300), new(550, 350), null },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_lifted_finger_swipes_the_reverse_of_its_motion_once_one_axis_passes_100_pixels(Vector2 down, Vector2 up, SwipeDirection? expected)
    {
        _game.Start();

        Frame(TouchPhase.Began, down);
        Frame(TouchPhase.Moved, up);
        Frame(TouchPhase.Ended, up);

        // A missing swipe component is read as null, so the null rows demand that no component was
        // added at all.
        Assert.Equal(expected, touch.hasTouchSwipeDirection ? touch.touchSwipeDirection.value : null);
    }

    [Fact]
    public void A_touch_that_never_began_with_one_finger_has_no_down_position_and_makes_no_swipe()
    {
        _game.Start();

        // The finger travels 400 pixels, far past the limit, so only the missing down position can
        // prevent the swipe here.
        Frame(TouchPhase.Moved, new(500, 300));
        Frame(TouchPhase.Ended, new(100, 300));

        Assert.False(touch.hasTouchSwipeDirection);
        Assert.Empty(_game.errors);
    }

    [Fact]
    public void A_touch_that_continues_with_one_finger_swipes_from_the_previous_down_position()
    {
        _game.Start();
        // This touch lifts where it began, so it makes no swipe but leaves (500, 300) behind as
        // the down position.
        Frame(TouchPhase.Began, new(500, 300));
        Frame(TouchPhase.Ended, new(500, 300));

        // No Began comes first, so the distance is taken from the old 500 to 300: 200 pixels left,
        // hence Right.
        Frame(TouchPhase.Moved, new(300, 300));
        Frame(TouchPhase.Ended, new(300, 300));

        Assert.Equal(SwipeDirection.Right, touch.touchSwipeDirection.value);
    }

    /// <summary>
    /// Rows are sensitivity, dead zone and expected direction. For a finger 100 pixels to the
    /// right, sensitivity 1 gives zero, 0.5 gives the full (1, 0), and 0.5 with a dead zone of 60
    /// gives zero again. The negative row moves by (30, 40), which is 50 long, so the unit
    /// direction is (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 0f, 0f)]
    [InlineData(0.5f, 5f, 1f, 0f)]
    [InlineData(0.5f, 60f, 0f, 0f)]
    [InlineData(-3f, 5f, 0.6f, 0.8f)]
    public void The_joystick_points_from_its_origin_toward_the_finger_outside_the_dead_zone(float sensitivity, float deadZone, float x, float y)
    {
        _game.config.gameSettings.DynamicJoysticSensivity = sensitivity;
        _game.config.gameSettings.DynamicJoysticDeadzone = deadZone;
        _game.Start();

        Frame(TouchPhase.Began, new(100, 100));
        Frame(TouchPhase.Moved, sensitivity < 0f ? new(130, 140) : new(200, 100));

        var direction = touch.touchJoystickDirection.value;
        Assert.Equal(x, direction.X, 5);
        Assert.Equal(y, direction.Y, 5);
    }

    [Fact]
    public void The_camera_follows_the_first_finger_only_while_it_moves_also_with_several_fingers()
    {
        _game.Start();
        // Needed for the drag to count; the next test leaves this flag unset and the camera then
        // gets no position.
        _game.contexts.game.currentGameEntity!.isGameStarted = true;
        var camera = _game.contexts.game.cameraEntity!;

        // The second finger's (50, 50) must not be added or win: the camera takes only the (4, -2)
        // of the finger queued first.
        _game.input.Touch(TouchPhase.Moved, new(10, 10), new(4, -2));
        _game.input.Touch(TouchPhase.Moved, new(90, 90), new(50, 50));
        _game.RunFrame();
        Assert.Equal(new Vector2(4, -2), camera.cameraPosition.value);
        var moved = camera.cameraPosition;

        Frame(TouchPhase.Stationary, new(10, 10));
        Frame(TouchPhase.Began, new(10, 10));
        Assert.Same(moved, camera.cameraPosition);
    }

    [Fact]
    public void A_drag_before_a_level_is_started_leaves_the_camera_where_it_looks()
    {
        _game.Start();
        var camera = _game.contexts.game.cameraEntity!;

        _game.input.Touch(TouchPhase.Moved, new(10, 10), new(4, -2));
        _game.RunFrame();

        Assert.False(camera.hasCameraPosition);
    }

    /// <summary>
    /// Queues exactly one finger and then runs a whole frame, so consecutive calls are consecutive
    /// frames.
    /// </summary>
    private void Frame(TouchPhase phase, Vector2 position)
    {
        _game.input.Touch(phase, position);
        _game.RunFrame();
    }
}

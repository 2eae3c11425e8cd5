/*
 * Drags a finger over a battle scene and compares the rig's axes, its look target and the camera's
 * place with values worked out here from the rig's own offsets. Drag is the shared way in: it
 * plays one whole touch, after which the axes hold the result. The axes are in radians, while the
 * test data and the ranges are in degrees.
 */
using System.Numerics;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.CameraModule;

/// <summary>The rig turns by the drag of the first touch, within its ranges, and places the look target and the camera about its pivot.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class CameraRigTests
{
    // Ranges of the shipped camera group: -60..60 degrees across, -35..30 up and down; it starts 14 degrees down.
    [Theory]
    [InlineData(20f, 0f, 20f, -14f)]
    [InlineData(-45f, 0f, -45f, -14f)]
    [InlineData(100f, 0f, 60f, -14f)]
    [InlineData(-100f, 0f, -60f, -14f)]
    [InlineData(0f, 15f, 0f, -29f)]
    [InlineData(0f, 60f, 0f, -35f)]
    [InlineData(0f, -60f, 0f, 30f)]
    public void A_drag_turns_the_axes_by_the_sensitivity_and_stops_at_the_ranges(float dragX, float dragY, float horizontal, float vertical)
    {
        using var scene = new BattleTestScene();
        scene.RunFrames();

        // One unit of drag turns by one degree here, and an upward drag lowers the vertical axis.
        // From -14 a drag of 15 gives -29, a drag of 60 would give -74 and stops at -35, and a
        // drag of -60 would give 46 and stops at 30.
        Drag(scene, new Vector2(dragX, dragY));

        Assert.Equal(horizontal, scene.rig.axis.X * Mathf.Rad2Deg, 3);
        Assert.Equal(vertical, scene.rig.axis.Y * Mathf.Rad2Deg, 3);
        var pivot = scene.cameraGroup.transform.position;
        var h = scene.rig.axis.X;
        var v = scene.rig.axis.Y;
        // The direction is not of unit length: the height follows sin(v), but X and Z are not
        // shortened by cos(v). Normalizing it would move the expected point.
        var expectedTarget = pivot + new Vector3(MathF.Sin(h), MathF.Sin(v), MathF.Cos(h)) * scene.rig.offsetTarget;
        Assert.True(Vector3.Distance(expectedTarget, scene.rig.target.position) < 1e-3f);
    }

    [Fact]
    public void A_range_wider_than_a_full_turn_lets_the_axis_start_again_from_nothing()
    {
        using var scene = new BattleTestScene();
        // With the shipped range the axis would stop at 60 degrees and could not reach a full
        // turn.
        scene.rig.horizontalRange = new Vector2(-400f, 400f);
        scene.RunFrames();

        Drag(scene, new Vector2(350f, 0f));
        Assert.Equal(350f, scene.rig.axis.X * Mathf.Rad2Deg, 3);
        Drag(scene, new Vector2(20f, 0f));

        // 350 + 20 makes 370, which is inside the range but past 360. The axis then starts at 0
        // and does not keep the 10 degrees left over.
        Assert.Equal(0f, scene.rig.axis.X);
    }

    [Fact]
    public void A_finger_held_still_does_not_turn_the_rig()
    {
        using var scene = new BattleTestScene();
        scene.RunFrames();
        var before = scene.rig.axis;

        scene.TouchDown();
        scene.RunFrames(5);

        Assert.Equal(before, scene.rig.axis);
    }

    /// <summary>Over the right shoulder, turned or not: the archer at the pivot stands left of the middle, which is where the first-person cross would be at the look distance.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    [InlineData(-55f)]
    public void In_third_person_the_camera_settles_behind_the_pivot_over_its_shoulder_looking_at_the_line_of_sight(float dragX)
    {
        using var scene = new BattleTestScene();
        scene.RunFrames();
        Drag(scene, new Vector2(dragX, 0f));
        // The camera takes some frames to reach its place, so its position is compared only after
        // 30 more.
        scene.RunFrames(30);

        var camera = scene.cameraGroup.camera;
        var pivot = scene.cameraGroup.transform.position;
        var (h, v) = (scene.rig.axis.X, scene.rig.axis.Y);
        // The horizontal heading (sin h, 0, cos h) turned a quarter to the right; at h = 0 this is
        // the X axis. It has no Y part, so the shoulder offset stays level however far the rig
        // tilts.
        var right = new Vector3(MathF.Cos(h), 0f, -MathF.Sin(h));
        var shoulder = right * scene.rig.shoulderOffset.X + Vector3.UnitY * scene.rig.shoulderOffset.Y;
        var behind = pivot - new Vector3(MathF.Sin(h), MathF.Sin(v), MathF.Cos(h)) * scene.rig.offsetCamera + shoulder;
        Assert.True(Vector3.Distance(behind, camera.transform.position) < 1e-3f, $"the camera is at {camera.transform.position}, not {behind}");
        var sight = Vector3.Normalize(scene.rig.target.position - pivot);
        // The camera stands beside the line of sight, so only one distance along that line can
        // fall in the middle of the view, and shoulderLookDistance sets it.
        var middle = camera.WorldToViewportPoint(pivot + sight * scene.rig.shoulderLookDistance);
        Assert.Equal((0.5f, 0.5f), (MathF.Round(middle.X, 3), MathF.Round(middle.Y, 3)));
        Assert.True(camera.WorldToViewportPoint(pivot).X < 0.4f, "the archer stands in the middle of the view");
        Assert.True(camera.transform.forward.Y < 0f, "the camera looks down onto the field");
    }

    /// <summary>
    /// Plays one touch with a frame after each step, so that press, move and lift are not merged
    /// into one frame. The rig must have run at least one frame before this for the start angle to
    /// be part of the result.
    /// </summary>
    private static void Drag(BattleTestScene scene, Vector2 by)
    {
        var from = new Vector2(640f, 360f);
        scene.input.TouchDown(from);
        scene.RunFrames();
        scene.input.TouchMove(from + by);
        scene.RunFrames();
        scene.input.TouchUp();
        scene.RunFrames();
    }
}

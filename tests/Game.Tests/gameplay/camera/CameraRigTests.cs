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

        Drag(scene, new Vector2(dragX, dragY));

        Assert.Equal(horizontal, scene.rig.axis.X * Mathf.Rad2Deg, 3);
        Assert.Equal(vertical, scene.rig.axis.Y * Mathf.Rad2Deg, 3);
        var pivot = scene.cameraGroup.transform.position;
        var h = scene.rig.axis.X;
        var v = scene.rig.axis.Y;
        var expectedTarget = pivot + new Vector3(MathF.Sin(h), MathF.Sin(v), MathF.Cos(h)) * scene.rig.offsetTarget;
        Assert.True(Vector3.Distance(expectedTarget, scene.rig.target.position) < 1e-3f);
    }

    [Fact]
    public void A_range_wider_than_a_full_turn_lets_the_axis_start_again_from_nothing()
    {
        using var scene = new BattleTestScene();
        scene.rig.horizontalRange = new Vector2(-400f, 400f);
        scene.RunFrames();

        Drag(scene, new Vector2(350f, 0f));
        Assert.Equal(350f, scene.rig.axis.X * Mathf.Rad2Deg, 3);
        Drag(scene, new Vector2(20f, 0f));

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

    [Fact]
    public void In_third_person_the_camera_settles_behind_the_pivot_looking_along_the_target()
    {
        using var scene = new BattleTestScene();
        scene.RunFrames(10);

        var camera = scene.cameraGroup.camera.transform;
        var pivot = scene.cameraGroup.transform.position;
        var v = scene.rig.axis.Y;
        var behind = pivot - new Vector3(0f, MathF.Sin(v), 1f) * scene.rig.offsetCamera;
        Assert.True(Vector3.Distance(behind, camera.position) < 1e-3f);
        Assert.True(Rotation.Angle(scene.rig.target.rotation, camera.rotation) < 0.01f);
        Assert.True(camera.forward.Y < 0f, "the camera looks down onto the field");
    }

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

using System.Numerics;
using Content;
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.BattleModule;

/// <summary>
/// What the crosshair promises: with it put on a point by dragging, as a player aims, a full-draw arrow strikes
/// that point, near and far, straight ahead and to either side, with the shipped bow, camera and shot tuning.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class AimTruthTests
{
    private const float TargetHeight = 1.5f;
    private static readonly Vector2 Crosshair = new(640f, 360f);

    [Theory]
    [InlineData(15f, 0f)]
    [InlineData(25f, 0f)]
    [InlineData(40f, 0f)]
    [InlineData(20f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(15f, -10f)]
    [InlineData(25f, -10f)]
    [InlineData(40f, -10f)]
    [InlineData(15f, 10f)]
    [InlineData(25f, 10f)]
    [InlineData(40f, 10f)]
    public void A_full_draw_arrow_strikes_where_the_crosshair_was_put(float distance, float sideDegrees)
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime, ShippedAimTuning);
        var heading = sideDegrees * Mathf.Deg2Rad;
        var point = new Vector3(CameraGroupObject.Pivot.X, TargetHeight, CameraGroupObject.Pivot.Z)
            + new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * distance;
        Board(scene, point, heading);
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        var arrow = scene.weapon.arrow.value;

        scene.input.TouchDown(Crosshair);
        var finger = Crosshair;
        for (var frame = 0; frame < 120 || !scene.weapon.isWeaponCharged; frame++)
        {
            scene.RunFrames();
            finger += DragToward(scene, point);
            scene.input.TouchMove(finger);
        }
        for (var frame = 0; frame < 30; frame++)
        {
            scene.RunFrames();
            finger += DragToward(scene, point);
            scene.input.TouchMove(finger);
        }
        Assert.True(Vector2.Distance(Crosshair, OnScreen(scene, point)) < 0.5f, "the crosshair did not settle on the point");
        scene.input.TouchUp();
        for (var i = 0; i < 180 && !arrow.gameEntity!.hasArrowHit; i++)
            scene.RunFrames();

        Assert.True(arrow.gameEntity!.hasArrowHit, "the arrow missed the board");
        var miss = StrikePoint(arrow, point, heading) - point;
        Assert.True(miss.Length() < 0.5f, $"struck {miss} from the point");
    }

    private static void ShippedAimTuning(RootConfig config)
    {
        var shipped = ShippedRootConfig.Create();
        config.gameSettings = shipped.gameSettings;
        config.playerConfig.minShootPower = shipped.playerConfig.minShootPower;
        config.playerConfig.maxShootPower = shipped.playerConfig.maxShootPower;
    }

    /// <summary>A board facing the firing spot whose front face holds the point.</summary>
    private static void Board(BattleTestScene scene, Vector3 point, float heading)
    {
        var board = new SceneObject("Board", scene.world);
        board.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
        board.transform.position = point + board.transform.forward * 0.1f;
        board.AddBehaviour<BoxCollider>().size = new Vector3(6f, 6f, 0.2f);
    }

    /// <summary>The pixels to drag so that the crosshair comes onto the point, at the rig's sensitivity.</summary>
    private static Vector2 DragToward(BattleTestScene scene, Vector3 point)
    {
        var camera = scene.cameraGroup.camera;
        var focal = camera.pixelHeight / 2f / MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad / 2f);
        var off = OnScreen(scene, point) - Crosshair;
        var yaw = MathF.Atan(off.X / focal) * Mathf.Rad2Deg;
        var pitch = MathF.Atan(off.Y / focal) * Mathf.Rad2Deg;
        var settings = RootConfig.Instance.gameSettings;
        return new Vector2(
            yaw / (settings.ThirdPersonCameraInverseAxis.x * settings.ThirdPersonCameraSensitivity.X),
            -pitch / (settings.ThirdPersonCameraInverseAxis.y * settings.ThirdPersonCameraSensitivity.Y)) / 2f;
    }

    private static Vector2 OnScreen(BattleTestScene scene, Vector3 point)
    {
        var screen = scene.cameraGroup.camera.WorldToScreenPoint(point);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Where the stuck arrow's line crosses the board's face.</summary>
    private static Vector3 StrikePoint(Main.BattleModule.ArrowView arrow, Vector3 point, float heading)
    {
        var normal = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var along = arrow.transform.forward;
        var tip = arrow.transform.position;
        var back = Vector3.Dot(tip - point, normal) / Vector3.Dot(along, normal);
        return tip - along * back;
    }
}

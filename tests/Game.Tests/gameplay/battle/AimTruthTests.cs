using System.Numerics;
using Content;
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;
using Xunit.Abstractions;

namespace Game.Tests.BattleModule;

/// <summary>
/// What the crosshair promises: with it put on a point by dragging, as a player aims, the arrow passes through
/// that point, near and far, straight ahead and to either side, at a full draw and at a weak one, over the wall
/// and the gate of the first level with the shipped bow, camera and shot tuning.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class AimTruthTests(ITestOutputHelper output)
{
    private const float HeadHeight = LevelFrame.Ground + 1.95f;
    private const float BarrelMiddle = LevelFrame.Ground + 0.55f;
    private const float Tolerance = 0.15f;
    private static readonly Vector2 Crosshair = new(640f, 360f);

    public enum Height
    {
        Head,
        Barrel,
    }

    [Theory]
    [InlineData(10f, 0f, Height.Head, 1f)]
    [InlineData(20f, 0f, Height.Head, 1f)]
    [InlineData(30f, 0f, Height.Head, 1f)]
    [InlineData(45f, 0f, Height.Head, 1f)]
    [InlineData(60f, 0f, Height.Head, 1f)]
    [InlineData(10f, -15f, Height.Head, 1f)]
    [InlineData(20f, -15f, Height.Head, 1f)]
    [InlineData(30f, -15f, Height.Head, 1f)]
    [InlineData(45f, -15f, Height.Head, 1f)]
    [InlineData(60f, -15f, Height.Head, 1f)]
    [InlineData(10f, 15f, Height.Head, 1f)]
    [InlineData(20f, 15f, Height.Head, 1f)]
    [InlineData(30f, 15f, Height.Head, 1f)]
    [InlineData(45f, 15f, Height.Head, 1f)]
    [InlineData(60f, 15f, Height.Head, 1f)]
    [InlineData(20f, 0f, Height.Barrel, 1f)]
    [InlineData(30f, 0f, Height.Barrel, 1f)]
    [InlineData(45f, 0f, Height.Barrel, 1f)]
    [InlineData(60f, 0f, Height.Barrel, 1f)]
    [InlineData(20f, -15f, Height.Barrel, 1f)]
    [InlineData(30f, -15f, Height.Barrel, 1f)]
    [InlineData(45f, -15f, Height.Barrel, 1f)]
    [InlineData(60f, -15f, Height.Barrel, 1f)]
    [InlineData(20f, 15f, Height.Barrel, 1f)]
    [InlineData(30f, 15f, Height.Barrel, 1f)]
    [InlineData(45f, 15f, Height.Barrel, 1f)]
    [InlineData(60f, 15f, Height.Barrel, 1f)]
    [InlineData(20f, 0f, Height.Head, 0.5f)]
    public void The_arrow_passes_through_the_point_under_the_crosshair(float distance, float sideDegrees, Height height, float draw)
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime, ShippedAimTuning);
        AddTheFirstLevelsFrame(scene.world);
        var heading = sideDegrees * Mathf.Deg2Rad;
        var point = new Vector3(CameraGroupObject.Pivot.X, height == Height.Head ? HeadHeight : BarrelMiddle, CameraGroupObject.Pivot.Z)
            + new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * distance;
        Board(scene, point, heading);
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();
        var arrow = scene.weapon.arrow.value;

        scene.input.TouchDown(Crosshair);
        var finger = Crosshair;
        for (var frame = 0; frame < 300 && !Drawn(scene, draw, frame); frame++)
        {
            scene.RunFrames();
            finger += DragToward(scene, point);
            scene.input.TouchMove(finger);
        }
        Assert.True(Vector2.Distance(Crosshair, OnScreen(scene, point)) < 0.5f, "the crosshair did not settle on the point");
        scene.input.TouchUp();
        scene.RunFrames();

        var miss = FlightThroughTheBoard(scene, arrow, point, heading) - point;
        output.WriteLine($"{distance} m, {sideDegrees} degrees, {height}, draw {draw}: {miss.Length():F3} m off ({miss.X:F3}, {miss.Y:F3}, {miss.Z:F3})");
        Assert.True(miss.Length() < Tolerance, $"passed {miss} from the point");
    }

    // A full draw is held a while longer once charged, so the aim has settled; a weak one is let go at its power.
    private static bool Drawn(BattleTestScene scene, float draw, int frame) =>
        draw >= 1f ? frame >= 150 && scene.weapon.isWeaponCharged : scene.weapon.weaponShootingPower.value >= draw;

    private static void ShippedAimTuning(RootConfig config)
    {
        var shipped = ShippedRootConfig.Create();
        config.gameSettings = shipped.gameSettings;
        config.playerConfig.minShootPower = shipped.playerConfig.minShootPower;
        config.playerConfig.maxShootPower = shipped.playerConfig.maxShootPower;
    }

    /// <summary>The ground, the tower and the gate wall of the first level, as its template lays them.</summary>
    private static void AddTheFirstLevelsFrame(World world)
    {
        var frame = new SceneObject("LevelFrame", world);
        LevelFrame.AddGround(frame, LevelDesigns.All[0].scenery.ground);
        LevelFrame.AddFiringSpot(frame);
        LevelFrame.AddGate(frame);
    }

    /// <summary>A board facing the firing spot whose front face holds the point.</summary>
    private static void Board(BattleTestScene scene, Vector3 point, float heading)
    {
        var board = new SceneObject("Board", scene.world);
        board.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
        board.transform.position = point + board.transform.forward * 0.1f;
        board.AddBehaviour<BoxCollider>().size = new Vector3(3f, 3f, 0.2f);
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

    /// <summary>
    /// Where the arrow's free flight crosses the board's face. The flight is free while only gravity acts on it;
    /// from its last free step before the face it goes on straight, as within one step the curve bends by a millimetre.
    /// </summary>
    private static Vector3 FlightThroughTheBoard(BattleTestScene scene, Main.BattleModule.ArrowView arrow, Vector3 point, float heading)
    {
        var face = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var launch = arrow.RigidBodyVelocity;
        var (position, velocity) = (arrow.transform.position, launch);
        for (var i = 0; i < 240 && !arrow.gameEntity!.hasArrowHit; i++)
        {
            scene.RunFrames();
            var now = arrow.RigidBodyVelocity;
            if (arrow.gameEntity!.hasArrowHit || MathF.Abs(now.X - launch.X) + MathF.Abs(now.Z - launch.Z) > 1e-3f)
                break;
            (position, velocity) = (arrow.transform.position, now);
        }
        var ahead = Vector3.Dot(point - position, face);
        Assert.True(ahead < Vector3.Dot(velocity, face) * scene.frameTime * 1.5f, $"the arrow met something {ahead} m before the board, at {position}");
        return position + velocity * (ahead / Vector3.Dot(velocity, face));
    }
}

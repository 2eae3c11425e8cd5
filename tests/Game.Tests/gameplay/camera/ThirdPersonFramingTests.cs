using System.Numerics;
using Content;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.CameraModule;

/// <summary>
/// The shipped third-person view frames the field: an enemy is in view from the gate out to the far spawn
/// points, and large enough to make out, a figure of some 50 pixels a screen of 720 at 30 m and half that far off.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ThirdPersonFramingTests
{
    private const float EnemyHeight = 1.9f;
    private const float ScreenHeight = 720f;

    [Theory]
    [InlineData(LevelFrame.GateZ + 1.5f, 60f)]
    [InlineData(30f, 45f)]
    [InlineData(70f, 22f)]
    public void An_enemy_on_the_field_is_in_view_and_large_enough(float distance, float leastPixels)
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime, config => config.gameSettings = ShippedRootConfig.Create().gameSettings);
        scene.RunFrames(30);
        var camera = scene.cameraGroup.camera;

        var feet = camera.WorldToViewportPoint(new Vector3(0f, LevelFrame.Ground, distance));
        var head = camera.WorldToViewportPoint(new Vector3(0f, LevelFrame.Ground + EnemyHeight, distance));

        Assert.InRange(feet.Y, 0f, 1f);
        Assert.InRange(head.Y, 0f, 1f);
        Assert.True((head.Y - feet.Y) * ScreenHeight >= leastPixels, $"{(head.Y - feet.Y) * ScreenHeight:F0} px at {distance} m");
    }
}

using System.Numerics;
using Content;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.PlayerModule;

namespace Game.Tests.CameraModule;

/// <summary>
/// The shipped third-person view frames the field: an enemy is in view from the gate out to the far spawn
/// points, and large enough to make out, a figure of some 50 pixels a screen of 720 at 30 m and half that far off;
/// seen over the archer's shoulder, the archer stands aside of the lanes, the near barrel and the gate.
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

    [Fact]
    public void At_the_first_levels_start_the_archer_hides_neither_the_lanes_nor_the_near_barrel_nor_the_gates_foot()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        game.RunFrames(3);
        new ScriptedArcher(game).Tap(MainMenuLayout.StartButtonName);
        game.RunFrames(60);
        var camera = game.contexts.game.cameraEntity!.cameraView.Value.camera;
        var archer = game.world.FindBehaviours<PlayerCharacterView>().Single();
        var cover = archer.sceneObject.GetBehavioursInChildren<MeshRenderer>()
            .Where(part => part.isActiveAndEnabled).Select(part => OnScreen(camera, part.bounds)).ToList();
        var level = LevelDesigns.All[0];

        var head = camera.WorldToViewportPoint(archer.transform.position + Vector3.UnitY * 1.7f);
        Assert.True(head is { X: > 0f and < 1f, Y: > 0f and < 1f }, $"the archer is out of view, his head at {head}");
        foreach (var (what, point) in MustBeSeen(level))
        {
            var seen = camera.WorldToViewportPoint(point);
            Assert.True(seen is { X: > 0f and < 1f, Y: > 0f and < 1f }, $"{what} is out of view at {seen}");
            var hiding = cover.FindIndex(rect => rect.Contains(new Vector2(seen.X, seen.Y)));
            Assert.True(hiding < 0, $"the archer hides {what} at {seen}");
        }
    }

    private static IEnumerable<(string, Vector3)> MustBeSeen(LevelDesign level)
    {
        // The tower's top hides the gate's lowest part wherever the camera stands behind it.
        for (var step = 0; step <= 6; step++)
            yield return ($"the gate at {step * LevelFrame.WallHeight / 6f:F1} m up", new Vector3(0f, LevelFrame.Ground + step * LevelFrame.WallHeight / 6f, LevelFrame.GateZ));
        yield return ("the near barrel", level.explosiveProps[0] + Vector3.UnitY * 0.5f);
        var fork = new Vector3(0f, LevelFrame.Ground, LevelFrame.GateZ + 1.5f);
        foreach (var spawn in level.spawnPoints)
        {
            for (var step = 0; step <= 10; step++)
                yield return ($"the lane to {spawn} at {step * 10}%", Vector3.Lerp(fork, spawn, step / 10f));
        }
    }

    /// <summary>The viewport rectangle that a box covers, seen from the camera.</summary>
    private static Rect OnScreen(Camera camera, Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.min.X : box.max.X, (corner & 2) == 0 ? box.min.Y : box.max.Y, (corner & 4) == 0 ? box.min.Z : box.max.Z);
            var seen = camera.WorldToViewportPoint(point);
            min = Vector2.Min(min, new Vector2(seen.X, seen.Y));
            max = Vector2.Max(max, new Vector2(seen.X, seen.Y));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}

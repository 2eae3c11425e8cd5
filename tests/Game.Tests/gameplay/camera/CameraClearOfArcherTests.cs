/*
 * Plays the real start scene through scripted input and measures, frame by frame, how near the
 * shown parts of the archer come to the camera. The path runs from the start button through the
 * aim button into first person, then by idling back to third person. One minimum is kept over both
 * zooms and judged only at the end, after the final states of the view are known.
 */
using System.Numerics;
using Content;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.PlayerModule;

namespace Game.Tests.CameraModule;

/// <summary>Zooming into first person and back out, the camera never looks from inside or right up against the archer's own parts.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class CameraClearOfArcherTests
{
    /// <summary>Nearer than this a part would fill the first-person view.</summary>
    private const float FillsTheView = 0.4f;

    [Fact]
    public void No_part_of_the_archer_is_shown_in_the_cameras_face_on_the_way_in_or_out_and_all_are_shown_from_behind()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        game.RunFrames(3);
        var player = new ScriptedArcher(game);
        player.Tap(MainMenuLayout.StartButtonName);
        game.RunFrames(5);
        var archer = game.world.FindBehaviours<PlayerCharacterView>().Single();
        // The list is gathered once and reused, so the loops below see the current enabled state
        // of the same renderers.
        var parts = archer.sceneObject.GetBehavioursInChildren<MeshRenderer>();
        var camera = game.contexts.game.cameraEntity!;
        var eye = camera.cameraView.Value.camera.transform;
        Assert.All(parts, part => Assert.True(part.enabled, $"{part.name} is hidden in third person"));

        var nearest = float.MaxValue;
        var aim = player.ButtonCentre(GameScreenLayout.AimButtonName);
        game.input.TouchDown(aim);
        for (var frame = 0; frame < 60; frame++)
        {
            game.RunFrames(1);
            nearest = MathF.Min(nearest, NearestShown(parts, eye.position));
        }
        Assert.True(camera.isCameraFirstPersonState);
        game.input.TouchUp();
        // Left idle, the bow goes down and the view zooms back out.
        for (var frame = 0; frame < 60 * 8 && !camera.isCameraThirdPersonState; frame++)
        {
            game.RunFrames(1);
            nearest = MathF.Min(nearest, NearestShown(parts, eye.position));
        }
        Assert.True(camera.isCameraThirdPersonState);
        // Another 60 frames run in third person before the parts are checked, so one that is shown
        // again slightly late still passes.
        game.RunFrames(60);

        Assert.True(nearest > FillsTheView, $"a shown part came within {nearest:F2} m of the camera");
        Assert.All(parts, part => Assert.True(part.enabled, $"{part.name} stays hidden in third person"));
    }

    /// <summary>
    /// Gives the distance from the eye to the nearest bounding box of a shown part. Boxes are
    /// larger than the meshes in them, so the result errs on the near side. With no part shown it
    /// returns float.MaxValue, which leaves the running minimum as it was.
    /// </summary>
    private static float NearestShown(List<MeshRenderer> parts, Vector3 eye)
    {
        var nearest = float.MaxValue;
        foreach (var part in parts)
        {
            if (!part.isActiveAndEnabled)
                continue;
            nearest = MathF.Min(nearest, MathF.Sqrt(part.bounds.SqrDistance(eye)));
        }
        return nearest;
    }
}

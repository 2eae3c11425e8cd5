/*
 * Measures how far a fixed point in the world slides across the screen during a drag and divides
 * that by the length of the drag. A ratio of 1 means that the view keeps up with the pointer
 * exactly. The point is chosen after the view has settled and measured again after it has settled
 * anew, so smoothing does not enter the result.
 */
using System.Numerics;
using Content;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.CameraModule;

/// <summary>With the shipped sensitivities a drag moves what the player looks at about as far as the pointer went in first person, and no farther in third.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class DragFeelTests
{
    [Theory]
    [InlineData(true, 30f, 0f, 0.9f, 1.1f)]
    [InlineData(true, 0f, 30f, 0.9f, 1.1f)]
    [InlineData(true, -12f, 8f, 0.9f, 1.1f)]
    [InlineData(false, 60f, 0f, 0.4f, 1f)]
    [InlineData(false, 0f, 40f, 0.4f, 1f)]
    public void A_drag_moves_the_view_about_as_far_as_the_pointer(bool firstPerson, float dragX, float dragY, float least, float most)
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime, config => config.gameSettings = ShippedRootConfig.Create().gameSettings);
        // Starts the rig level instead of at its tilted start angle, which leaves room in the
        // vertical range for the upward drags.
        scene.rig.startAngle = Vector2.Zero;
        scene.LoadLevelAndNock();
        if (firstPerson)
            scene.EnterFirstPerson();
        scene.RunFrames(30);
        var camera = scene.cameraGroup.camera;
        var point = camera.transform.position + camera.transform.forward * 30f;
        var before = camera.WorldToScreenPoint(point);

        var finger = new Vector2(640f, 360f);
        scene.input.TouchDown(finger);
        scene.RunFrames();
        scene.input.TouchMove(finger + new Vector2(dragX, dragY));
        scene.RunFrames();
        scene.input.TouchUp();
        scene.RunFrames(30);

        var after = camera.WorldToScreenPoint(point);
        // Only X and Y count, as Z is not a place on the screen. The drag (-12, 8) is about 14.4
        // long, so the point must move between about 13 and 15.9.
        var ratio = Vector2.Distance(new Vector2(after.X, after.Y), new Vector2(before.X, before.Y)) / new Vector2(dragX, dragY).Length();
        Assert.InRange(ratio, least, most);
    }
}

/*
 * Runs the shipped headshot message in a live battle scene, spawned through the pool straight
 * ahead of the camera at 8 and at 35 units. The scene's own message is first replaced with the
 * shipped one; after 60 frames the test reads back size, position and colour.
 */
using System.Numerics;
using Content;
using Core.Services.GamePool;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.EnemiesModule;

namespace Game.Tests.ShippedContent;

/// <summary>The shipped headshot pop-up says so in a word, fades as a whole and looks the same size near and far.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class HeadshotPopUpTests
{
    [Theory]
    [InlineData(8f)]
    [InlineData(35f)]
    public void The_pop_up_shows_its_word_at_one_size_on_screen_and_fades_with_its_banner(float distance)
    {
        using var scene = new BattleTestScene(GameTestWorld.FrameTime, config => config.enemiesConfig.headshotMessage = ShippedRootConfig.Create().enemiesConfig.headshotMessage);
        scene.LoadLevel();
        scene.RunFrames(3);
        var camera = scene.cameraGroup.camera.transform;
        var template = Core.Configs.RootConfig.Instance.enemiesConfig.headshotMessage!;
        var popUp = (HeadshotMessage)GamePool.Instance.SpawnObject(new GamePool.PoolCommand(template, GamePool.SpawnType.World,
            camera.position + camera.forward * distance, Quaternion.Identity, null, true, 10f), "")!;

        scene.RunFrames(60);

        var words = popUp.sceneObject.GetBehavioursInChildren<Label>();
        Assert.Contains(words, word => word.text == "ХЕДШОТ!" && word.fontSize >= 40f);
        var banner = popUp.image1.GetBehaviour<UiRect>()!;
        // Scaled height over distance stands for the size seen on screen. A constant 0.06 means
        // the scale grows with distance: about 0.48 units high at 8, about 2.1 at 35.
        var apparent = banner.size.Y * popUp.transform.localScale.Y / Vector3.Distance(camera.position, popUp.transform.position);
        Assert.Equal(0.06f, apparent, 3);
        Assert.True(banner.transform.localPosition.Y > banner.size.Y / 2f, "the banner covers the point it is shown at");
        // Takes the 60 frames as one unit of time for hideSpeed, so the frame count and FrameTime
        // must change together.
        Assert.Equal(1f - popUp.hideSpeed, popUp.image1.color.a, 2);
        Assert.All(words, word => Assert.Equal(popUp.image1.color.a, word.color.a, 3));
    }
}

/*
 * Adds a first-person and a third-person virtual camera to the start scene and drags one finger
 * across the screen during a level. Both views receive the same drag, but their sensitivities and
 * inverse axes differ, so a view that read the other's settings would end at the wrong angle. The
 * second test covers a view whose object lacks the virtual camera it turns.
 */
using System.Numerics;
using Content;
using Core.Configs;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.CameraModule;

namespace Game.Tests.CameraModule;

/// <summary>The two virtual camera views turn their axes by each drag of the first touch, each with its own sensitivity and inverse axes.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class CameraPositionViewTests
{
    /// <summary>
    /// An axis turns by drag times sensitivity times inverse, and the first-person tilt also
    /// changes sign. In the first row a drag of (10, 4) gives a pan of 10 * 0.5 = 5, a tilt of -(4
    /// * 0.25) = -1 and an orbit of (10 * 0.2, 4 * 0.5) = (2, 2).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 10f, 4f, 5f, -1f, 2f, 2f)]
    [InlineData(-1, -1, 1, 1, 10f, 4f, -5f, 1f, 2f, 2f)]
    [InlineData(1, 1, -1, -1, -6f, 8f, -3f, -2f, 1.2f, -4f)]
    [InlineData(1, -1, 1, -1, 0f, -12f, 0f, -3f, 0f, 6f)]
    public void A_drag_turns_the_first_person_pan_and_tilt_and_the_third_person_orbit_by_their_own_settings(
        int firstInverseX, int firstInverseY, int thirdInverseX, int thirdInverseY, float dragX, float dragY,
        float pan, float tilt, float orbitX, float orbitY)
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var settings = RootConfig.Instance.gameSettings;
        settings.FirstPersonCameraSensitivity = new Vector2(0.5f, 0.25f);
        settings.FirstPersonCameraInverseAxis = new Vector2Int(firstInverseX, firstInverseY);
        settings.ThirdPersonCameraSensitivity = new Vector2(0.2f, 0.5f);
        settings.ThirdPersonCameraInverseAxis = new Vector2Int(thirdInverseX, thirdInverseY);
        var firstObject = new SceneObject("FirstPersonVirtualCamera", game.world);
        var panTilt = firstObject.AddBehaviour<PanTiltCamera>();
        firstObject.AddBehaviour<FirstCameraPositionView>();
        var thirdObject = new SceneObject("ThirdPersonVirtualCamera", game.world);
        var orbit = thirdObject.AddBehaviour<OrbitRig>();
        thirdObject.AddBehaviour<ThirdCameraPositionView>();
        game.RunFrames(3);
        new ScriptedArcher(game).Tap(MainMenuLayout.StartButtonName);

        var finger = new Vector2(640f, 360f);
        game.input.TouchDown(finger);
        // The finger rests for two frames before it moves, so the touch itself must add no turn to
        // the expected values.
        game.RunFrames(2);
        game.input.TouchMove(finger + new Vector2(dragX, dragY));
        game.RunFrames(3);
        game.input.TouchUp();
        game.RunFrames(2);

        Assert.Equal(pan, panTilt.horizontalAxis, 4);
        Assert.Equal(tilt, panTilt.verticalAxis, 4);
        Assert.Equal(orbitX, orbit.xAxis, 4);
        Assert.Equal(orbitY, orbit.yAxis, 4);
    }

    [Fact]
    public void A_view_without_its_virtual_camera_on_its_object_says_so_when_it_wakes()
    {
        using var game = new GameTestWorld();

        // No frame is run in this test: the errors must be there as soon as AddBehaviour has
        // returned.
        new SceneObject("Bare", game.world).AddBehaviour<FirstCameraPositionView>();
        new SceneObject("Bare", game.world).AddBehaviour<ThirdCameraPositionView>();

        Assert.Contains(game.errors, error => error.text.Contains(nameof(PanTiltCamera)));
        Assert.Contains(game.errors, error => error.text.Contains(nameof(OrbitRig)));
    }
}

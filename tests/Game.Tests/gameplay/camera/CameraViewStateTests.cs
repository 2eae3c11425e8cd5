/*
 * Follows the camera entity through its view states: third person, a request, a transition and the
 * state at its end. Tests set a request flag or move the finger, run a few frames and read the
 * flags on the camera and weapon entities, since the weapon becomes usable only as a result of the
 * camera's state. Two tests look at the listener lists that a level load fills. The small classes
 * at the end are listeners that count calls or merely take a place in a list.
 */
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.CameraModule;

namespace Game.Tests.CameraModule;

/// <summary>The camera entity's view states: the set-up at a level load, zooming in and out, the cancel by the finger, the end of a level.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class CameraViewStateTests
{
    [Fact]
    public void A_level_load_binds_the_camera_group_in_third_person_and_drops_earlier_registrations()
    {
        using var scene = new BattleTestScene();
        // Registered before the load only to be dropped by it; the list compared below must hold
        // the camera group and nothing else.
        var stranger = new SilentThirdPersonRequestListener();
        scene.camera.AddAnyCameraRequestThirdPersonStateListener(stranger);

        scene.LoadLevel();
        scene.RunFrames();

        Assert.True(scene.camera.isCameraThirdPersonState);
        Assert.Same(scene.cameraGroup, scene.camera.cameraView.Value);
        Assert.Equal(CamerasGroupView.ObjectName, scene.cameraGroup.name);
        Assert.Equal([scene.cameraGroup], scene.camera.anyCameraRequestThirdPersonStateListener.value);
        Assert.Equal(0f, scene.camera.cameraBlendTime.value);
    }

    [Fact]
    public void A_first_person_request_zooms_in_and_the_end_of_the_zoom_makes_the_weapon_usable()
    {
        using var scene = new BattleTestScene(frameTime: 0.02f);
        scene.rig.offsetCamera = 10f;
        scene.LoadLevelAndNock();

        scene.camera.isCameraRequestFirstPersonState = true;
        // This frame turns the request into a transition and is already the first of the five that
        // the zoom takes.
        scene.RunFrames();
        Assert.True(scene.camera.isCameraTransitionToFirstPersonState);
        Assert.False(scene.camera.isCameraThirdPersonState);
        Assert.False(scene.camera.isCameraFirstPersonState);

        // At 100 units a second a zoom over 10 units takes a tenth of a second: the fifth frame ends it.
        scene.RunFrames(4);
        Assert.True(scene.camera.isCameraFirstPersonState);
        Assert.False(scene.camera.isCameraTransitionToFirstPersonState);
        Assert.Equal(40f, scene.cameraGroup.camera.fieldOfView);

        // The weapon follows the camera's state one frame later, so it is not checked together
        // with the camera above.
        scene.RunFrames();
        Assert.True(scene.weapon.isWeaponStateActivate);
        Assert.False(scene.weapon.isWeaponStateDeactivate);
        // Despite their name, the hideMeshes are active while the bow is usable in first person
        // and inactive once the view is back in third person.
        Assert.All(scene.weapon.bow.value.hideMeshes, mesh => Assert.True(mesh.activeSelf));
    }

    [Fact]
    public void Lifting_the_finger_during_the_zoom_in_cancels_it_back_to_third_person()
    {
        // The low speed stretches the zoom so that it is still under way after three frames. At a
        // higher speed it could end before the finger lifts, and there would be nothing left to
        // cancel.
        using var scene = new BattleTestScene(tune: config => config.gameSettings.switchCameraSpeed = 5f);
        scene.LoadLevelAndNock();
        scene.camera.isCameraRequestFirstPersonState = true;
        scene.TouchDown();
        scene.RunFrames(3);
        Assert.True(scene.camera.isCameraTransitionToFirstPersonState);

        scene.input.TouchUp();
        scene.RunFrames(2);

        Assert.False(scene.camera.isCameraTransitionToFirstPersonState);
        Assert.True(scene.camera.isCameraTransitionToThirdPersonState);
        scene.RunFrames(20);
        Assert.True(scene.camera.isCameraThirdPersonState);
        Assert.False(scene.camera.isCameraFirstPersonState);
        // The cancelled zoom never reached first person, so the weapon must not have been left
        // usable.
        Assert.False(scene.weapon.isWeaponStateActivate);
        Assert.Equal(60f, scene.cameraGroup.camera.fieldOfView);
    }

    [Fact]
    public void Lifting_the_finger_in_first_person_keeps_the_view()
    {
        using var scene = new BattleTestScene();
        scene.LoadLevelAndNock();
        // Runs the zoom to its end before the finger goes down. The lift is the same as in the
        // cancel test, and only the finished transition makes the difference.
        scene.EnterFirstPerson();

        scene.TouchDown();
        scene.RunFrames(2);
        scene.input.TouchUp();
        scene.RunFrames(3);

        Assert.True(scene.camera.isCameraFirstPersonState);
        Assert.False(scene.camera.isCameraTransitionToThirdPersonState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_or_lost_level_zooms_the_view_out_to_third_person(bool victory)
    {
        using var scene = new BattleTestScene();
        scene.LoadLevelAndNock();
        scene.EnterFirstPerson();

        scene.contexts.state.isStaticAppState = true;
        if (victory)
            scene.contexts.state.appStateEntity!.transitionVictory = true;
        else
            scene.contexts.state.appStateEntity!.transitionDefeat = true;
        // One frame is enough to take away first person and the weapon, while the zoom itself
        // needs the further frames below.
        scene.RunFrames();

        Assert.False(scene.camera.isCameraFirstPersonState);
        Assert.False(scene.weapon.isWeaponStateActivate);
        Assert.True(scene.weapon.isWeaponStateDeactivate);
        scene.RunFrames(5);
        Assert.True(scene.camera.isCameraThirdPersonState);
        Assert.All(scene.weapon.bow.value.hideMeshes, mesh => Assert.False(mesh.activeSelf));
    }

    [Fact]
    public void A_third_person_request_in_third_person_completes_at_once_without_a_new_state_event()
    {
        using var scene = new BattleTestScene();
        scene.LoadLevelAndNock();
        // Added after the load, so that the third-person event raised by the set-up is not counted
        // and the load cannot drop the listener.
        var listener = new ThirdPersonStateCounter();
        scene.camera.AddCameraThirdPersonStateListener(listener);

        scene.camera.isCameraRequestThirdPersonState = true;
        scene.RunFrames(2);

        // The state was there before the request, so the request is used up without a transition
        // and the state is not set anew, which would raise the event.
        Assert.True(scene.camera.isCameraThirdPersonState);
        Assert.False(scene.camera.isCameraTransitionToThirdPersonState);
        Assert.Equal(0, listener.calls);
    }

    [Fact]
    public void The_set_up_registers_the_view_elements_that_follow_the_view_before_the_camera_group()
    {
        using var scene = new BattleTestScene();
        var switchView = new Engine.SceneObject("CameraSwitch", scene.world).AddBehaviour<ViewFollower>();
        // Listens to the request but not to the third-person state, so the set-up must pass it
        // over.
        new Engine.SceneObject("Unrelated", scene.world).AddBehaviour<RequestOnlyElement>();

        scene.LoadLevel();
        scene.RunFrames();

        // The order counts: view elements come first and the camera group last. The cast gives the
        // two unlike types a common element type.
        Assert.Equal([switchView, (object)scene.cameraGroup], scene.camera.anyCameraRequestFirstPersonStateListener.value);
        Assert.Equal([switchView], scene.camera.cameraThirdPersonStateListener.value);
        // The element is registered before the third-person state is announced, so it hears of the
        // view set by the load, and hears it once.
        Assert.Equal(1, switchView.thirdPersonCalls);
    }

    /// <summary>A view element that follows both the first-person request and the third-person state, as the camera switch does.</summary>
    private sealed class ViewFollower : Core.Ui.Base.UIViewElement, IAnyCameraRequestFirstPersonStateListener, ICameraThirdPersonStateListener
    {
        public int thirdPersonCalls { get; private set; }

        public void OnAnyCameraRequestFirstPersonState(GameEntity entity)
        {
        }

        public void OnCameraThirdPersonState(GameEntity entity) => thirdPersonCalls++;
    }

    private sealed class RequestOnlyElement : Core.Ui.Base.UIViewElement, IAnyCameraRequestFirstPersonStateListener
    {
        public void OnAnyCameraRequestFirstPersonState(GameEntity entity)
        {
        }
    }

    /// <summary>
    /// Does nothing when called, because the test only asks whether it is still in the listener
    /// list.
    /// </summary>
    private sealed class SilentThirdPersonRequestListener : IAnyCameraRequestThirdPersonStateListener
    {
        public void OnAnyCameraRequestThirdPersonState(GameEntity entity)
        {
        }
    }

    /// <summary>
    /// Counts the events rather than reading the flag, which looks the same whether the state was
    /// kept or set again.
    /// </summary>
    private sealed class ThirdPersonStateCounter : ICameraThirdPersonStateListener
    {
        public int calls { get; private set; }

        public void OnCameraThirdPersonState(GameEntity entity) => calls++;
    }
}

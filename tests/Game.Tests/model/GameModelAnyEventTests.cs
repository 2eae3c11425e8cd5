/*
 * Feeds changes on a camera entity through GameEventSystems and records which listeners are
 * called. The event systems are built before the changes, and a change is delivered when Execute
 * next runs, not at the moment of assignment. Recorder classes store their calls in lists, which
 * lets the tests check receiver, values, order and number together. One test also runs
 * GameCleanupSystems between two passes, as requests are meant to last for a single one.
 */
using System.Numerics;

namespace Game.Tests.Model;

/// <summary>Any events reach listeners held on every entity; self events only those of the changed entity.</summary>
public class GameModelAnyEventTests
{
    /// <summary>
    /// Stores the entity with the value, so a test can tell that the camera is passed and not the
    /// entity holding the listener.
    /// </summary>
    private sealed class CameraPositionRecorder : IAnyCameraPositionListener
    {
        public readonly List<(GameEntity Entity, Vector2 Value)> Calls = new();

        public void OnAnyCameraPosition(GameEntity entity, Vector2 value) => Calls.Add((entity, value));
    }

    /// <summary>
    /// One object implements both request interfaces and writes to one list, so the order between
    /// the two kinds of event is recorded too.
    /// </summary>
    private sealed class CameraRequestRecorder : IAnyCameraRequestFirstPersonStateListener, IAnyCameraRequestThirdPersonStateListener
    {
        public readonly List<string> Calls = new();

        public void OnAnyCameraRequestFirstPersonState(GameEntity entity) => Calls.Add("first " + entity.creationIndex);

        public void OnAnyCameraRequestThirdPersonState(GameEntity entity) => Calls.Add("third " + entity.creationIndex);
    }

    private sealed class ThirdPersonStateRecorder : ICameraThirdPersonStateListener
    {
        public readonly List<GameEntity> Calls = new();

        public void OnCameraThirdPersonState(GameEntity entity) => Calls.Add(entity);
    }

    [Fact]
    public void Camera_position_reaches_the_listeners_of_two_other_entities_once_per_change()
    {
        var contexts = new Contexts();
        var game = contexts.game;
        var events = new GameEventSystems(contexts);
        var firstView = new CameraPositionRecorder();
        var thirdView = new CameraPositionRecorder();
        // The listeners sit on two entities that have no camera position themselves, so only an
        // any event can reach them.
        game.CreateEntity().AddAnyCameraPositionListener(firstView);
        game.CreateEntity().AddAnyCameraPositionListener(thirdView);
        // Setting the unique flag on the context creates the camera entity, so cameraEntity is not
        // null on the next line.
        game.isCamera = true;
        var camera = game.cameraEntity!;

        camera.ReplaceCameraPosition(new Vector2(3, -4));
        events.Execute();
        // The second pass has no new change to deliver; a repeated delivery would put a second
        // item in the lists.
        events.Execute();

        Assert.Equal([(camera, new Vector2(3, -4))], firstView.Calls);
        Assert.Equal([(camera, new Vector2(3, -4))], thirdView.Calls);

        // Replacing with an equal value still counts as a change, so the listeners get a second
        // call. Code that replaces the position every frame therefore notifies every frame.
        camera.ReplaceCameraPosition(new Vector2(3, -4));
        events.Execute();

        Assert.Equal(2, firstView.Calls.Count);
        Assert.Equal(2, thirdView.Calls.Count);
    }

    [Fact]
    public void Camera_requests_reach_any_listeners_once_and_the_cleanup_pass_clears_them()
    {
        var contexts = new Contexts();
        var game = contexts.game;
        var events = new GameEventSystems(contexts);
        var cleanup = new GameCleanupSystems(contexts);
        var aim = new CameraRequestRecorder();
        var aimEntity = game.CreateEntity();
        aimEntity.AddAnyCameraRequestFirstPersonStateListener(aim);
        aimEntity.AddAnyCameraRequestThirdPersonStateListener(aim);
        game.isCamera = true;
        var camera = game.cameraEntity!;

        camera.isCameraRequestFirstPersonState = true;
        camera.isCameraRequestThirdPersonState = true;
        camera.isCameraThirdPersonState = true;
        events.Execute();
        // Cleanup comes after Execute, because requests removed earlier might never reach the
        // listeners. The pass that follows shows that removing a request causes no call of its
        // own.
        cleanup.Cleanup();
        events.Execute();

        var index = camera.creationIndex;
        // The exact list proves one call per request, the first-person one before the third-person
        // one.
        Assert.Equal(["first " + index, "third " + index], aim.Calls);
        Assert.False(camera.isCameraRequestFirstPersonState);
        Assert.False(camera.isCameraRequestThirdPersonState);
        // The lasting state differs from the request of a similar name and must survive the
        // cleanup.
        Assert.True(camera.isCameraThirdPersonState);
    }

    [Fact]
    public void A_self_event_reaches_only_the_listeners_of_the_changed_entity()
    {
        var contexts = new Contexts();
        var game = contexts.game;
        var events = new GameEventSystems(contexts);
        var onCamera = new ThirdPersonStateRecorder();
        var elsewhere = new ThirdPersonStateRecorder();
        game.isCamera = true;
        var camera = game.cameraEntity!;
        camera.AddCameraThirdPersonStateListener(onCamera);
        var other = game.CreateEntity();
        // This entity has the same kind of listener but its own state doesn't change, so its
        // recorder must stay empty.
        other.AddCameraThirdPersonStateListener(elsewhere);

        camera.isCameraThirdPersonState = true;
        events.Execute();

        Assert.Equal([camera], onCamera.Calls);
        Assert.Empty(elsewhere.Calls);
    }
}

/*
 * Starts the whole game from its entry behaviour inside a test world and watches it from outside,
 * through the world's time, its error list and the entity contexts. Building the start scene wakes
 * the entry object at once, so configuration and notifications are checked before any frame runs.
 * Frames then drive the execute and cleanup passes.
 */
using Content;
using Core;
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.CoreModule;

/// <summary>The entry behaviour builds the game when its object wakes and drives the tree from the frames.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class GameCoreTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_start_scene_builds_runs_and_tears_down_the_game_without_an_error()
    {
        GameStartScene.Build(_game.world);

        _game.RunFrames(5);
        // Torn down before the errors are read, so that an error raised during destruction fails
        // the test too.
        _game.world.DestroyAll();

        Assert.Empty(_game.errors);
        Assert.Equal(5, _game.world.time.frameCount);
    }

    [Fact]
    public void Waking_sets_the_frame_rate_and_loads_the_shipped_configuration_before_the_first_frame()
    {
        GameStartScene.Build(_game.world);

        Assert.Equal(60, _game.world.time.targetFrameRate);
        // The same object, not an equal one: the static instance must be the one registered in
        // this world.
        Assert.Same(_game.world.resources.Load<RootConfig>("RootConfig"), RootConfig.Instance);
        Assert.Equal(0, _game.world.time.frameCount);
    }

    [Fact]
    public void A_missing_root_configuration_is_reported_when_the_entry_object_wakes()
    {
        // Added without GameStartScene.Build, so no configuration has been registered in this
        // world. No frame is run either, so the error must come from waking.
        new SceneObject("[GameCore]", _game.world).AddBehaviour<GameCore>();

        var error = Assert.Single(_game.errors);
        Assert.Contains("\"RootConfig\"", error.text);
    }

    [Fact]
    public void Focus_and_pause_notifications_become_Analytic_entities_even_before_the_first_frame()
    {
        GameStartScene.Build(_game.world);

        _game.world.NotifyFocus(false);
        _game.world.NotifyPause(true);
        _game.world.NotifyPause(false);

        // Besides the three service entities that the analytics group keeps.
        var analytic = _game.contexts.analytic.GetEntities().Where(e => e.hasApplicationFocusOrvoEvent || e.hasApplicationPauseOrvoEvent).ToArray();
        // One focus and two pause notifications make three entities: the second pause gets an
        // entity of its own instead of overwriting the first.
        Assert.Equal(3, analytic.Length);
        Assert.False(Assert.Single(analytic, e => e.hasApplicationFocusOrvoEvent).applicationFocusOrvoEvent.value);
        Assert.Equal([true, false], analytic.Where(e => e.hasApplicationPauseOrvoEvent).Select(e => e.applicationPauseOrvoEvent.value));
    }

    [Fact]
    public void Every_frame_runs_the_execute_pass_and_then_the_cleanup_pass()
    {
        GameStartScene.Build(_game.world);
        // Gets the first frame over with, so the request below meets a tree that is already
        // running.
        _game.RunFrames(1);
        var request = _game.contexts.game.CreateEntity();
        // Set between frames, so the next frame must both answer the request and clear it.
        request.isClearAllPoolObjects = true;

        _game.RunFrames(1);

        // The pool group answered the request in the execute pass; the Game cleanup then took the flag off.
        Assert.False(request.isClearAllPoolObjects);
        Assert.Empty(_game.errors);
    }
}

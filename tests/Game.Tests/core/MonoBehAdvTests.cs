/*
 * Covers the bond between a pooled object and its entity from both ends: destroying the entity
 * returns the object, and destroying the scene object ends the entity. A ReturnRecorder passed to
 * the templates writes down each return and parking in order, so tests can check the sequence or
 * that nothing happened. Several tests spawn twice at the end, because an object that was parked
 * twice would come out twice.
 */
using System.Numerics;
using Core.Services.GamePool;
using Engine;
using Game.Tests.CoreModule.Support;
using static Game.Tests.CoreModule.Support.PooledTemplates;

namespace Game.Tests.CoreModule;

/// <summary>A pooled object and its entity live and end together; returning an object returns what it carries.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class MonoBehAdvTests : IDisposable
{
    private readonly GameTestWorld _game = new();
    private readonly ReturnRecorder _recorder = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Destroying_the_entity_returns_every_active_pooled_descendant_deepest_first_then_the_object()
    {
        var enemy = Spawn(Create("Enemy", _recorder));
        var arrow = Spawn(Create("Arrow", _recorder), parent: enemy.transform);
        var tip = Spawn(Create("Tip", _recorder), parent: arrow.transform);
        var stored = Spawn(Create("Stored", _recorder), parent: enemy.transform);
        // Inactive but still under the enemy, so the return must pass it over.
        stored.sceneObject.SetActive(false);

        enemy.gameEntity!.Destroy();

        // Enemy returns Arrow, which first returns and parks Tip and then parks itself. Enemy then
        // returns Tip once more, so it must have listed its descendants before Arrow's return
        // moved Tip away. That is why Tip appears twice, and why a repeated return has to be
        // harmless.
        Assert.Equal(
            ["return Enemy", "return Arrow", "return Tip", "parked Tip", "parked Arrow", "return Tip", "parked Tip", "parked Enemy"],
            _recorder.lines);
        Assert.All([enemy, arrow, tip], pooled => Assert.Null(pooled.gameEntity));
        Assert.All([enemy, arrow, tip], pooled => Assert.Equal("MainPoolParent", pooled.transform.parent!.sceneObject.name));
        Assert.NotNull(stored.gameEntity);
        // The one entity left is that of the inactive object, which was not returned.
        Assert.Equal(1, _game.contexts.game.count);
    }

    [Fact]
    public void Destroying_the_scene_object_destroys_its_entity()
    {
        var enemy = Spawn(Create("Enemy"));
        // Held in a local so that the entity can still be examined after its object is gone.
        var entity = enemy.gameEntity!;

        enemy.sceneObject.Destroy();

        Assert.False(entity.isEnabled);
        Assert.Equal(0, _game.contexts.game.count);
    }

    [Fact]
    public void Returning_twice_parks_the_object_once()
    {
        var template = Create("Arrow", _recorder);
        var arrow = Spawn(template);

        arrow.DestroyObject();
        // The object is already parked and has no entity, so this call must neither file it again
        // nor destroy it.
        arrow.DestroyObject();

        Assert.Same(arrow, Spawn(template));
        Assert.NotSame(arrow, Spawn(template));
    }

    [Fact]
    public void Setting_up_a_new_use_destroys_an_entity_still_bound_without_returning_the_object()
    {
        var arrow = Spawn(Create("Arrow", _recorder));
        var oldIndex = arrow.gameEntity!.creationIndex;

        // Called while an entity is still bound. The old one is destroyed to keep the count at
        // one, but the object must stay active and in use, so its usual return on destruction must
        // not run.
        arrow.SetupEntity();

        Assert.Equal(1, _game.contexts.game.count);
        Assert.NotEqual(oldIndex, arrow.gameEntity!.creationIndex);
        Assert.Empty(_recorder.lines);
        Assert.True(arrow.sceneObject.activeSelf);
    }

    [Fact]
    public void An_entity_object_reused_after_a_return_never_calls_back_the_object_it_was_bound_to()
    {
        var template = Create("Arrow", _recorder);
        var arrow = Spawn(template);
        var bound = arrow.gameEntity!;
        bound.Destroy();
        // The destruction above recorded a return of its own; only what follows is of interest.
        _recorder.lines.Clear();

        // The context hands out the entity object it has just taken back. A callback left on it
        // from its first use would return the arrow again when this new user destroys it.
        var reused = _game.contexts.game.CreateEntity();
        reused.Destroy();

        Assert.Same(bound, reused);
        Assert.Empty(_recorder.lines);
        Assert.Same(arrow, Spawn(template));
    }

    [Fact]
    public void The_entity_object_is_not_reused_for_anyone_else_while_the_pooled_object_holds_it()
    {
        var arrow = Spawn(Create("Arrow"));
        var bound = arrow.gameEntity!;

        // The counterpart of the test above: as long as the arrow holds its entity, the context
        // must supply a different object.
        var other = _game.contexts.game.CreateEntity();

        Assert.NotSame(bound, other);
        Assert.Same(bound, arrow.gameEntity);
        Assert.True(bound.isEnabled);
    }

    [Fact]
    public void An_object_placed_by_hand_is_destroyed_when_told_to_return()
    {
        var placed = new SceneObject("Dummy", _game.world).AddBehaviour<RecordingPooled>();

        // No pool made this object, so there is nowhere to return it and it is destroyed instead.
        placed.DestroyObject();

        Assert.True(placed.sceneObject.isDestroyed);
    }

    [Fact]
    public void Showing_an_unbound_object_with_a_lifetime_adds_none_and_shows_it()
    {
        var placed = new SceneObject("Dummy", _game.world).AddBehaviour<RecordingPooled>();
        placed.sceneObject.SetActive(false);

        // The lifetime is stored on the entity, and this object has none, so the request for a
        // countdown is dropped and the object is only activated.
        placed.ShowObject(GamePool.Instance, true, 10f);

        Assert.Null(placed.gameEntity);
        Assert.True(placed.sceneObject.activeSelf);
    }

    [Fact]
    public void Local_placement_attaches_first_then_sets_the_pose_relative_to_the_parent()
    {
        var parent = new SceneObject("Bow", _game.world).transform;
        parent.position = new Vector3(0f, 5f, 0f);
        var arrow = Spawn(Create("Arrow"));

        arrow.SetupObjectAsLocal(new Vector3(0f, 0f, 1f), Quaternion.Identity, parent);

        Assert.Same(parent, arrow.transform.parent);
        // The offset (0, 0, 1) is added to the parent at (0, 5, 0). Had the pose been set before
        // attaching and then kept in world space, the arrow would have stayed at (0, 0, 1).
        Assert.Equal(new Vector3(0f, 5f, 1f), arrow.transform.position);
    }
}

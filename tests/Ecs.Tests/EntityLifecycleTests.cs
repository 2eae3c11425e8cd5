/*
 * Follows entities from creation through destruction to reuse of the same object. A context
 * numbers entities as it creates them, and a destroyed object becomes available again once its
 * last owner has released it. The tests check this through object identity, creation indices and
 * retain counts, and use event handlers to observe the state in the middle of a destroy. Handlers
 * may create, destroy or add components during that time, and the outcome must stay consistent.
 */
using Ecs.Tests.Support;

namespace Ecs.Tests;

public sealed class EntityLifecycleTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void New_entities_are_enabled_empty_and_numbered_in_creation_order()
    {
        var first = _context.CreateEntity();
        var second = _context.CreateEntity();

        Assert.True(first.isEnabled);
        Assert.Empty(first.GetComponents());
        Assert.Equal(0, first.creationIndex);
        Assert.Equal(1, second.creationIndex);
        Assert.Equal([first, second], _context.GetEntities());
        // The context itself is the one owner of a fresh entity.
        Assert.Equal(1, first.retainCount);
    }

    [Fact]
    public void Destroyed_entity_object_is_reused_with_a_new_creation_index()
    {
        var entity = _context.CreateEntity();
        entity.Destroy();

        var next = _context.CreateEntity();

        Assert.Same(entity, next);
        // Object identity says nothing about which life an entity is in; the index does, going
        // from 0 to 1 here.
        Assert.Equal(1, next.creationIndex);
        Assert.True(next.isEnabled);
        Assert.True(_context.HasEntity(next));
    }

    [Fact]
    public void Destroyed_entity_object_is_reused_only_after_every_owner_released_it()
    {
        var entity = _context.CreateEntity();
        var collectorLikeOwner = new object();
        var systemLikeOwner = new object();
        entity.Retain(collectorLikeOwner);
        entity.Retain(systemLikeOwner);
        entity.Destroy();

        // Entities created by these checks stay alive, so they never become candidates for reuse
        // themselves. The first release leaves one owner and creation still makes a new object;
        // after the second, the original comes back.
        Assert.NotSame(entity, _context.CreateEntity());
        entity.Release(collectorLikeOwner);
        Assert.NotSame(entity, _context.CreateEntity());
        entity.Release(systemLikeOwner);
        Assert.Same(entity, _context.CreateEntity());
    }

    [Fact]
    public void Context_destroy_handler_runs_first_and_later_handlers_see_a_disabled_empty_entity()
    {
        var entity = _context.CreateEntity();
        entity.AddHealth(1);
        var seen = new List<string>();
        entity.OnDestroyEntity += e => seen.Add("first game handler: enabled " + e.isEnabled + ", components " + e.GetComponents().Length);
        entity.OnDestroyEntity += e => seen.Add("second game handler: in context " + _context.HasEntity((TestEntity)e));

        entity.Destroy();

        // By the time these handlers run, the components are gone and the context has already
        // dropped the entity. A handler that needs component data must therefore get it before the
        // destroy.
        Assert.Equal(["first game handler: enabled False, components 0", "second game handler: in context False"], seen);
    }

    [Fact]
    public void Entity_creation_inside_a_destroy_handler_does_not_get_the_object_being_destroyed()
    {
        var entity = _context.CreateEntity();
        TestEntity? createdDuringDestroy = null;
        // The object must not become reusable until the handlers have finished, or this call would
        // return the very entity being destroyed, enabled again halfway through.
        entity.OnDestroyEntity += _ => createdDuringDestroy = _context.CreateEntity();

        entity.Destroy();

        Assert.NotSame(entity, createdDuringDestroy);
        Assert.True(createdDuringDestroy!.isEnabled);
    }

    [Fact]
    public void Handlers_of_a_destroyed_entity_do_not_follow_its_object_into_the_next_life()
    {
        var entity = _context.CreateEntity();
        var calls = 0;
        entity.OnDestroyEntity += _ => calls++;
        entity.OnComponentAdded += (_, _, _) => calls++;
        entity.Destroy();

        var reused = _context.CreateEntity();
        reused.AddHealth(1);
        reused.Destroy();

        Assert.Same(entity, reused);
        // The one call is the first destroy. The add and the destroy of the second life would
        // raise this to 3 if the subscriptions survived.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Destroy_all_destroys_every_entity_and_reset_restarts_the_creation_index()
    {
        var a = _context.CreateEntity();
        a.AddHealth(1);
        _context.CreateEntity();
        var group = _context.GetGroup(TestMatcher.Health);

        _context.Reset();

        Assert.Equal(0, _context.count);
        Assert.Equal(0, group.count);
        Assert.False(a.isEnabled);
        // Indices 0 and 1 were taken before the reset, so without the restart this entity would
        // get 2.
        Assert.Equal(0, _context.CreateEntity().creationIndex);
    }

    [Fact]
    public void Destroy_all_tolerates_handlers_that_destroy_other_entities()
    {
        var parent = _context.CreateEntity();
        var child = _context.CreateEntity();
        // Destroying the parent destroys the child from inside the loop over the entities, so the
        // loop must cope with one that is already gone when its turn comes.
        parent.OnDestroyEntity += _ => child.Destroy();

        _context.DestroyAllEntities();

        Assert.Equal(0, _context.count);
        Assert.False(child.isEnabled);
    }

    [Fact]
    public void Destroy_removes_every_component_in_index_order_across_a_wide_context_even_those_added_meanwhile()
    {
        var entity = WideContext.Create(130).CreateEntity();
        // Added out of order and on both sides of the boundary between 63 and 64, so the removal
        // order below cannot come from the order of the adds.
        foreach (var index in new[] { 129, 0, 64, 63 })
        {
            entity.AddComponent(index, new HealthComponent());
        }

        var removed = new List<int>();
        entity.OnComponentRemoved += (e, index, _) =>
        {
            removed.Add(index);
            // Index 100 is added while index 0 is being removed. It lies ahead of the removal's
            // position, so the same pass must still reach it, between 64 and 129.
            if (index == 0)
            {
                e.AddComponent(100, new HealthComponent());
            }
        };

        entity.Destroy();

        Assert.Equal([0, 63, 64, 100, 129], removed);
        Assert.Empty(entity.GetComponents());
    }
}

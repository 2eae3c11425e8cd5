/*
 * Checks how component objects are recycled through pools, one per component index, that the
 * entities of a context share. Removing, replacing or destroying puts the old object into its
 * pool, and a later add or replace takes it out again. The tests follow object identity rather
 * than values, because reuse shows only there. The last one drives a pool directly, without a
 * context.
 */
using Ecs.Tests.Support;

namespace Ecs.Tests;

public sealed class ComponentPoolTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void Removed_component_goes_to_its_pool_and_is_handed_out_again()
    {
        var entity = _context.CreateEntity();
        entity.AddHealth(10);
        var first = entity.health;

        entity.RemoveHealth();

        Assert.Same(first, Assert.Single(_context.componentPools[TestComponentsLookup.Health]));
        var other = _context.CreateEntity();
        other.AddHealth(3);
        Assert.Same(first, other.health);
        // The recycled object held 10 when it was removed, so the add must write its own value
        // before installing it.
        Assert.Equal(3, other.health.value);
        Assert.Empty(_context.componentPools[TestComponentsLookup.Health]);
    }

    [Fact]
    public void Replace_installs_a_fresh_object_and_pools_the_old_one()
    {
        var entity = _context.CreateEntity();
        entity.AddHealth(10);
        var old = entity.health;

        entity.ReplaceHealth(20);

        // The pool was empty at this replace, so a new object was needed; the old one is pooled as
        // it is replaced. On the second replace the pool hands the old one back, while the object
        // that held 20 takes its place there.
        Assert.NotSame(old, entity.health);
        Assert.Equal(20, entity.health.value);
        Assert.Same(old, Assert.Single(entity.GetComponentPool(TestComponentsLookup.Health)));

        // The next replace takes the pooled object back: two objects serve any number of replaces.
        entity.ReplaceHealth(30);
        Assert.Same(old, entity.health);
    }

    [Fact]
    public void Pools_are_shared_by_every_entity_of_the_context()
    {
        var a = _context.CreateEntity();
        var b = _context.CreateEntity();

        Assert.Same(_context.componentPools, a.componentPools);
        Assert.Same(a.GetComponentPool(TestComponentsLookup.Position), b.GetComponentPool(TestComponentsLookup.Position));
    }

    [Fact]
    public void Destroy_returns_every_component_to_its_pool()
    {
        var entity = _context.CreateEntity();
        entity.AddHealth(1);
        entity.AddPosition(1, 2);
        var health = entity.health;
        var position = entity.position;

        entity.Destroy();

        // Single also proves that the object was returned once; a double return would later hand
        // one object to two entities.
        Assert.Same(health, Assert.Single(_context.componentPools[TestComponentsLookup.Health]));
        Assert.Same(position, Assert.Single(_context.componentPools[TestComponentsLookup.Position]));
    }

    [Fact]
    public void Flag_uses_the_shared_instance_while_its_pool_is_empty()
    {
        var entity = _context.CreateEntity();

        entity.isFrozen = true;

        // A flag has no data, so entities can share one static instance when there is no pooled
        // object to take.
        Assert.Same(TestEntity.frozenComponent, entity.GetComponent(TestComponentsLookup.Frozen));
    }

    [Fact]
    public void Pool_hands_out_the_last_object_returned_first_and_refuses_when_empty()
    {
        var pool = new ComponentPool();
        var objects = Enumerable.Range(0, 9).Select(i => new HealthComponent { value = i }).ToArray();
        foreach (var component in objects)
        {
            pool.Push(component);
        }

        // Enumerating must leave the pool intact, as the peek and the nine pops that follow rely
        // on its contents. Objects pushed as 0 to 8 come out as 8 down to 0.
        Assert.Equal(objects.Reverse(), pool);
        Assert.Same(objects[8], pool.Peek());
        Assert.Equal(objects.Reverse(), Enumerable.Range(0, 9).Select(_ => pool.Pop()));
        Assert.Empty(pool);
        Assert.Throws<InvalidOperationException>(() => pool.Pop());
    }
}

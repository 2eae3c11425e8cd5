/*
 * Pins down which event each kind of replacement raises and what becomes of the component that was
 * displaced. An observed entity writes its events as short texts into a list, and the tests
 * compare that whole list, so an extra or missing event fails as surely as a wrong one. The last
 * test leaves events aside and checks that the index and component lists keep up with adds and
 * removes.
 */
using Ecs.Tests.Support;

namespace Ecs.Tests;

public sealed class ReplaceTests
{
    private readonly TestContext _context = new();
    /// <summary>
    /// Filled by the handlers of CreateObservedEntity in the order the events are raised; the
    /// number in each text is the component index, so "added 1" is Health.
    /// </summary>
    private readonly List<string> _events = [];

    /// <summary>
    /// Subscribes before any component is added, so that the log starts with the very first one.
    /// </summary>
    private TestEntity CreateObservedEntity()
    {
        var entity = _context.CreateEntity();
        entity.OnComponentAdded += (_, index, _) => _events.Add("added " + index);
        entity.OnComponentRemoved += (_, index, _) => _events.Add("removed " + index);
        // The suffix tells whether the same object was put back or another took its place.
        entity.OnComponentReplaced += (_, index, previous, next) =>
            _events.Add("replaced " + index + (ReferenceEquals(previous, next) ? " same" : " new"));
        return entity;
    }

    [Fact]
    public void Replace_without_a_component_adds_it()
    {
        var entity = CreateObservedEntity();

        // With nothing to replace, the call must act as an add and raise only that event.
        entity.ReplaceHealth(5);

        Assert.Equal(5, entity.health.value);
        Assert.Equal(["added 1"], _events);
    }

    [Fact]
    public void Replace_with_another_object_raises_replaced_with_both_objects()
    {
        var entity = CreateObservedEntity();
        entity.AddHealth(1);
        var old = entity.health;
        IComponent? seenPrevious = null;
        IComponent? seenNew = null;
        // A second handler next to the logging one, to catch the objects themselves and not just
        // whether they differ.
        entity.OnComponentReplaced += (_, _, previous, next) => (seenPrevious, seenNew) = (previous, next);

        entity.ReplaceHealth(2);

        Assert.Equal(["added 1", "replaced 1 new"], _events);
        Assert.Same(old, seenPrevious);
        Assert.Same(entity.health, seenNew);
    }

    [Fact]
    public void Replace_with_the_installed_object_raises_replaced_but_does_not_pool_it()
    {
        var entity = CreateObservedEntity();
        entity.AddHealth(1);
        var installed = entity.health;

        // Goes past ReplaceHealth, which would fetch another component object, to hand in the one
        // already installed.
        entity.ReplaceComponent(TestComponentsLookup.Health, installed);

        Assert.Equal(["added 1", "replaced 1 same"], _events);
        Assert.Same(installed, entity.health);
        // Pooling an object that is still installed would let the next entity take it, and two
        // entities would then share one health.
        Assert.Empty(entity.GetComponentPool(TestComponentsLookup.Health));
    }

    [Fact]
    public void Replace_with_null_removes_the_component()
    {
        var entity = CreateObservedEntity();
        entity.AddHealth(1);

        entity.ReplaceComponent(TestComponentsLookup.Health, null);

        Assert.False(entity.hasHealth);
        Assert.Equal(["added 1", "removed 1"], _events);
        // The removed object goes to the pool, ready for the next component of that kind.
        Assert.Single(entity.GetComponentPool(TestComponentsLookup.Health));
    }

    [Fact]
    public void Setting_a_flag_to_its_current_value_raises_nothing()
    {
        var entity = CreateObservedEntity();
        // The flag is absent from the start, so this already sets the current value; of the five
        // assignments only the second and the fourth change anything.
        entity.isFrozen = false;
        entity.isFrozen = true;
        entity.isFrozen = true;
        entity.isFrozen = false;
        entity.isFrozen = false;

        Assert.Equal(["added 0", "removed 0"], _events);
    }

    [Fact]
    public void Component_lists_follow_adds_and_removes()
    {
        var entity = _context.CreateEntity();
        entity.AddPosition(1, 1);
        entity.AddHealth(1);
        // Indices come in ascending order, not in order of adding: Position was added first but
        // has index 3, after Health with 1.
        Assert.Equal([TestComponentsLookup.Health, TestComponentsLookup.Position], entity.GetComponentIndices());
        Assert.Equal("Entity_0(Health, Position)", entity.ToString());

        entity.RemovePosition();

        // The lists were already read once above, so a cached copy that outlived the removal would
        // fail here.
        Assert.Equal([TestComponentsLookup.Health], entity.GetComponentIndices());
        Assert.Equal([entity.health], entity.GetComponents());
    }
}

/*
 * Exercises collectors, which watch groups and remember the entities whose changes match a trigger
 * until they are cleared. The tests change components on entities of a context and compare the
 * collected entities, in order, with the expected ones. Several also read retain counts, since a
 * collector owns what it holds and so delays the reuse of destroyed entities. xUnit builds a new
 * instance of the class for each test, so the context field starts empty every time.
 */
using Ecs.Tests.Support;

namespace Ecs.Tests;

public sealed class CollectorTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void Added_collects_adds_and_replaces_once_per_entity_in_first_change_order()
    {
        var collector = _context.CreateCollector(TestMatcher.Health);
        var a = _context.CreateEntity();
        var b = _context.CreateEntity();

        b.AddHealth(1);
        a.AddHealth(1);
        b.ReplaceHealth(2);
        b.ReplaceHealth(3);
        a.RemoveHealth();

        // Entity b comes first because its add came first; its two replaces neither repeat nor
        // move it. Entity a stays collected although it has lost Health by now.
        Assert.Equal([b, a], collector.collectedEntities);
    }

    [Fact]
    public void Removed_collects_removals_but_not_adds_or_replaces()
    {
        // The setup below adds and replaces Health on one entity and adds it on another, none of
        // which may be collected by this trigger.
        var collector = _context.CreateCollector(TestMatcher.Health.Removed());
        var kept = _context.CreateEntity();
        kept.AddHealth(1);
        kept.ReplaceHealth(2);
        var removed = _context.CreateEntity();
        removed.AddHealth(1);

        removed.RemoveHealth();

        Assert.Equal([removed], collector.collectedEntities);
    }

    [Fact]
    public void Added_or_removed_collects_both_and_destroy_counts_as_removal()
    {
        var collector = _context.CreateCollector(TestMatcher.Health.AddedOrRemoved());
        var added = _context.CreateEntity();
        added.AddHealth(1);
        var destroyed = _context.CreateEntity();
        destroyed.isFrozen = true;
        destroyed.AddHealth(1);
        // Drops what the two adds collected, so the assertion sees just the destroy and the
        // replace.
        collector.ClearCollectedEntities();

        // Destroying takes Health off the entity, which the group reports as a removal; the
        // replace after it counts as an add.
        destroyed.Destroy();
        added.ReplaceHealth(5);

        Assert.Equal([destroyed, added], collector.collectedEntities);
    }

    [Fact]
    public void Collector_over_several_triggers_gathers_from_each()
    {
        var collector = _context.CreateCollector(TestMatcher.Health.Added(), TestMatcher.Position.Removed());
        var healed = _context.CreateEntity();
        var moved = _context.CreateEntity();
        moved.AddPosition(0, 0);

        healed.AddHealth(1);
        moved.RemovePosition();

        Assert.Equal([healed, moved], collector.collectedEntities);
    }

    [Fact]
    public void Collector_over_groups_of_two_contexts_tells_their_entities_apart()
    {
        var other = new TestContext();
        // Groups and events are paired by position, so both arrays need the same length.
        var collector = new Collector<TestEntity>(
            [_context.GetGroup(TestMatcher.Health), other.GetGroup(TestMatcher.Health)],
            [GroupEvent.Added, GroupEvent.Added]);
        // The first objects of both contexts carry the same number within their own context.
        var mine = _context.CreateEntity();
        var theirs = other.CreateEntity();

        mine.AddHealth(1);
        theirs.AddHealth(1);
        mine.ReplaceHealth(2);
        theirs.ReplaceHealth(2);

        Assert.Equal([mine, theirs], collector.collectedEntities);
        collector.ClearCollectedEntities();
        theirs.ReplaceHealth(3);
        Assert.Equal([theirs], collector.collectedEntities);
        // Its context, its group and the collector.
        Assert.Equal(3, theirs.retainCount);
    }

    [Fact]
    public void Collected_entities_are_retained_by_the_collector_until_cleared()
    {
        var collector = _context.CreateCollector(TestMatcher.Health);
        var entity = _context.CreateEntity();
        entity.AddHealth(1);
        entity.Destroy();

        // The destroyed entity is still owned by the collector, so creation has to make another
        // object. Clearing releases that last hold, and the next creation gets the old object
        // back.
        Assert.NotSame(entity, _context.CreateEntity());
        collector.ClearCollectedEntities();

        Assert.Equal(0, collector.count);
        Assert.Same(entity, _context.CreateEntity());
    }

    [Fact]
    public void Deactivated_collector_lets_go_and_collects_nothing_until_activated()
    {
        var collector = _context.CreateCollector(TestMatcher.Health);
        var entity = _context.CreateEntity();
        entity.AddHealth(1);

        collector.Deactivate();
        entity.ReplaceHealth(2);
        Assert.Equal(0, collector.count);
        // The two remaining owners are the context and the Health group; the collector gave up its
        // hold when deactivated.
        Assert.Equal(2, entity.retainCount);

        collector.Activate();
        entity.ReplaceHealth(3);
        Assert.Equal([entity], collector.collectedEntities);
    }

    [Fact]
    public void Collectors_of_one_group_collect_and_let_go_independently()
    {
        var kept = _context.CreateCollector(TestMatcher.Health.AddedOrRemoved());
        var stopped = _context.CreateCollector(TestMatcher.Health);
        var entity = _context.CreateEntity();
        entity.AddHealth(1);

        stopped.Deactivate();
        entity.RemoveHealth();

        Assert.Equal([entity], kept.collectedEntities);
        Assert.Equal(0, stopped.count);
        // Having lost Health, the entity is out of the group, which leaves the context and the
        // active collector as owners.
        Assert.Equal(2, entity.retainCount);
    }
}

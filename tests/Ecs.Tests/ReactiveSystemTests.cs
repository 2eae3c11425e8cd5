/*
 * Checks how a reactive system turns collected changes into one filtered batch per run, and how
 * long it keeps hold of the entities in it. A small watcher triggers on the Health group, records
 * each batch it is given and then calls an optional callback, through which a test acts in the
 * middle of a run. The tests create the watcher before they change entities, since its collector
 * has to be listening when the changes happen. Retain counts show who still holds an entity: the
 * context, the health group or the batch.
 */
using Ecs.Tests.Support;

namespace Ecs.Tests;

public sealed class ReactiveSystemTests
{
    private readonly TestContext _context = new();

    /// <summary>
    /// Rejects entities that are frozen or have lost their health by the time the system runs,
    /// whatever they were when collected.
    /// </summary>
    private sealed class HealthWatcher : ReactiveSystem<TestEntity>
    {
        public HealthWatcher(TestContext context)
            : base(context)
        {
        }

        /// <summary>
        /// Holds one inner list per call of Execute, so its count is also the number of runs that
        /// had something to do.
        /// </summary>
        public List<List<TestEntity>> batches { get; } = [];

        /// <summary>
        /// Invoked after the batch is recorded, so a run whose callback throws still counts in
        /// batches.
        /// </summary>
        public Action<List<TestEntity>>? onExecute { get; set; }

        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
            context.CreateCollector(TestMatcher.Health);

        protected override bool Filter(TestEntity entity) => entity.hasHealth && !entity.isFrozen;

        protected override void Execute(List<TestEntity> entities)
        {
            // The copy keeps the record independent of what later happens to the list that was
            // passed in.
            batches.Add([.. entities]);
            onExecute?.Invoke(entities);
        }
    }

    [Fact]
    public void Executes_once_on_the_filtered_batch_and_then_waits_for_new_changes()
    {
        var system = new HealthWatcher(_context);
        var a = _context.CreateEntity();
        a.AddHealth(1);
        var frozen = _context.CreateEntity();
        frozen.AddHealth(1);
        // Freezing does not undo the collecting: the entity is still a candidate and only the
        // filter drops it.
        frozen.isFrozen = true;
        var lost = _context.CreateEntity();
        lost.AddHealth(1);
        // The add was already collected, so this entity reaches the filter as well and fails there
        // on hasHealth.
        lost.RemoveHealth();

        system.Execute();
        // Nothing changed since the first run, so this one must add no second batch.
        system.Execute();

        Assert.Equal([[a]], system.batches);
    }

    [Fact]
    public void Does_not_execute_when_the_filter_passes_nothing()
    {
        var system = new HealthWatcher(_context);
        var entity = _context.CreateEntity();
        entity.AddHealth(1);
        // The entity was collected while alive; destroying it takes its health away, so the filter
        // turns it down and Execute is not called at all.
        entity.Destroy();

        system.Execute();

        Assert.Empty(system.batches);
    }

    [Fact]
    public void Batch_is_retained_during_execute_and_released_after()
    {
        var system = new HealthWatcher(_context);
        var entity = _context.CreateEntity();
        entity.AddHealth(1);
        TestEntity? createdDuringExecute = null;
        system.onExecute = batch =>
        {
            // Destroying drops the holds of context and group, but the batch still has the entity,
            // so the creation on the next line cannot hand the same object out again.
            batch[0].Destroy();
            createdDuringExecute = _context.CreateEntity();
        };

        system.Execute();

        Assert.NotSame(entity, createdDuringExecute);
        Assert.Equal(0, entity.retainCount);
        // With the count back at 0 the object is free for reuse, and the next entity created is
        // that very object.
        Assert.Same(entity, _context.CreateEntity());
    }

    [Fact]
    public void Entities_the_filter_rejects_are_let_go_before_execute_and_the_batch_after()
    {
        var system = new HealthWatcher(_context);
        var entities = Enumerable.Range(0, 4).Select(_ => _context.CreateEntity()).ToArray();
        foreach (var entity in entities)
        {
            entity.AddHealth(1);
        }

        entities[0].isFrozen = true;
        entities[2].isFrozen = true;
        var countsDuringExecute = Array.Empty<int>();
        // Reads the counts in the middle of the run, when rejected entities should already be free
        // of the collector's hold.
        system.onExecute = _ => countsDuringExecute = entities.Select(e => e.retainCount).ToArray();

        system.Execute();

        // Context and health group hold each; the batch holds the two that passed once more.
        Assert.Equal([2, 3, 2, 3], countsDuringExecute);
        // After the run the two that passed fall from 3 to 2, level with those that were rejected.
        Assert.Equal([2, 2, 2, 2], entities.Select(e => e.retainCount));
        Assert.Equal([[entities[1], entities[3]]], system.batches);
    }

    [Fact]
    public void Batch_is_released_and_collection_emptied_even_when_execute_throws()
    {
        var system = new HealthWatcher(_context);
        var entity = _context.CreateEntity();
        entity.AddHealth(1);
        system.onExecute = _ => throw new InvalidOperationException("listener failed");

        // The exception has to reach the caller unchanged; the system cleans up but does not
        // swallow it.
        Assert.Throws<InvalidOperationException>(system.Execute);

        // Held by the context and the health group only: neither the system nor the collector kept it.
        Assert.Equal(2, entity.retainCount);
        system.onExecute = null;
        // Only the batch recorded before the throw remains: a second one here would mean that the
        // failed run had left its entities in the collection.
        system.Execute();
        Assert.Single(system.batches);
    }

    [Fact]
    public void Changes_made_during_execute_are_collected_for_the_next_run()
    {
        var system = new HealthWatcher(_context);
        var entity = _context.CreateEntity();
        entity.AddHealth(1);
        system.onExecute = batch =>
        {
            // Cleared first, or the second run would replace the health again and leave yet
            // another change waiting.
            system.onExecute = null;
            // A replacement triggers the collector just as an add does, so it yields a second
            // batch in the next run instead of growing the current one.
            batch[0].ReplaceHealth(2);
        };

        system.Execute();
        system.Execute();

        Assert.Equal(2, system.batches.Count);
    }
}

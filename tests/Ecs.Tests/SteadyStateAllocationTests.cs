/*
 * Runs the same frame many times, first to let pools and buffers grow and then under a count of
 * allocated bytes, which must stay at zero. Each frame replaces components, moves entities in and
 * out of a group, creates and destroys an entity, and lets a reactive system handle the changes.
 * Whatever is put into the frame has to be free of allocations itself, or the test would blame the
 * store for it.
 */
using Ecs.Tests.Support;

namespace Ecs.Tests;

/// <summary>A frame of typical store traffic allocates nothing once pools and buffers have grown.</summary>
public sealed class SteadyStateAllocationTests
{
    private sealed class HealthWatcher(TestContext context) : ReactiveSystem<TestEntity>(context)
    {
        public float total { get; private set; }

        /// <summary>
        /// Removals trigger as well as adds, so the destroyed entity of each frame is collected
        /// once more.
        /// </summary>
        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
            context.CreateCollector(TestMatcher.Health.AddedOrRemoved());

        protected override bool Filter(TestEntity entity) => entity.hasHealth;

        protected override void Execute(List<TestEntity> entities)
        {
            foreach (var entity in entities)
            {
                total += entity.health.value;
            }
        }
    }

    [Fact]
    public void Replace_group_updates_collecting_reactive_runs_and_entity_reuse_allocate_nothing()
    {
        var context = new TestContext();
        var system = new HealthWatcher(context);
        // Freezing an entity takes it out of this group and thawing brings it back, so the group's
        // membership changes in each frame.
        var group = context.GetGroup(Matcher<TestEntity>.AllOf(TestComponentsLookup.Health).NoneOf(TestComponentsLookup.Frozen));
        var buffer = new List<TestEntity>();
        var survivors = Enumerable.Range(0, 8).Select(_ => context.CreateEntity()).ToArray();
        foreach (var entity in survivors)
        {
            entity.AddHealth(1);
        }

        void Frame(int frame)
        {
            foreach (var entity in survivors)
            {
                entity.ReplaceHealth(frame);
                // Even frames freeze the eight survivors and odd ones thaw them. The warm-up ends
                // on 199, thawed, and the measured run starts on 0, so the flag flips there too.
                entity.isFrozen = frame % 2 == 0;
            }

            var shortLived = context.CreateEntity();
            shortLived.AddHealth(frame);
            shortLived.AddPosition(frame, frame);
            // This run sees the short-lived entity alive and lets go of it, along with the eight
            // survivors.
            system.Execute();
            shortLived.Destroy();
            group.GetEntities(buffer);
            // Handles what the destruction left behind: the filter rejects the entity, and its
            // release frees the object for the next frame's CreateEntity.
            system.Execute();
        }

        // The warm-up has to make the same calls as the measured loop, as anything first used
        // there would count as an allocation.
        for (var frame = 0; frame < 200; frame++)
        {
            Frame(frame);
        }

        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 1000; frame++)
        {
            Frame(frame);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: a system that never ran would allocate nothing either.
        Assert.True(system.total > 0);
    }
}

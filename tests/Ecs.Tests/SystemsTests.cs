/*
 * Checks that a tree of systems passes each call on to its children, in order and through nested
 * features. Recording systems write their name and pass into one shared log, which the order test
 * compares as a whole. A counting reactive system placed two levels down shows that clearing,
 * deactivating and activating reach it through the tree as well.
 */
using Ecs.Tests.Support;

namespace Ecs.Tests;

public sealed class SystemsTests
{
    private readonly List<string> _log = [];

    /// <summary>
    /// Takes part in all four passes, so it leaves one entry in the log for each pass that reaches
    /// it.
    /// </summary>
    private sealed class Recorder(string name, List<string> log)
        : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        public void Initialize() => log.Add("initialize " + name);

        public void Execute() => log.Add("execute " + name);

        public void Cleanup() => log.Add("cleanup " + name);

        public void TearDown() => log.Add("teardown " + name);
    }

    /// <summary>
    /// Takes part in one pass only, to show that the others skip it without losing its place among
    /// the children.
    /// </summary>
    private sealed class CleanupOnly(string name, List<string> log) : ICleanupSystem
    {
        public void Cleanup() => log.Add("cleanup " + name);
    }

    /// <summary>
    /// Builds a, then Inner with b and c, then d. Walking depth first means that b and c come
    /// before d.
    /// </summary>
    private Systems BuildTree()
    {
        var inner = new Feature("Inner").Add(new Recorder("b", _log)).Add(new CleanupOnly("c", _log));
        return new Feature().Add(new Recorder("a", _log)).Add(inner).Add(new Recorder("d", _log));
    }

    [Theory]
    [InlineData("initialize", "initialize a,initialize b,initialize d")]
    [InlineData("execute", "execute a,execute b,execute d")]
    [InlineData("cleanup", "cleanup a,cleanup b,cleanup c,cleanup d")]
    [InlineData("teardown", "teardown a,teardown b,teardown d")]
    public void Each_pass_walks_the_tree_depth_first_in_insertion_order(string pass, string expected)
    {
        // A fresh tree and log for each row, so the log holds the entries of that single pass.
        var tree = BuildTree();

        switch (pass)
        {
            case "initialize": tree.Initialize(); break;
            case "execute": tree.Execute(); break;
            case "cleanup": tree.Cleanup(); break;
            default: tree.TearDown(); break;
        }

        Assert.Equal(expected.Split(','), _log);
    }

    [Fact]
    public void Children_are_listed_in_insertion_order_whatever_their_passes()
    {
        var tree = BuildTree();

        // IsType wants exactly Feature, so this also shows that the nested feature is kept as one
        // child and not flattened into its parent.
        var inner = Assert.IsType<Feature>(tree.children[1]);
        Assert.Equal(3, tree.children.Count);
        Assert.Equal(2, inner.children.Count);
        // The cleanup-only system is listed second, although three of the four passes never call
        // it.
        Assert.IsType<CleanupOnly>(inner.children[1]);
    }

    private sealed class HealthCounter(TestContext context) : ReactiveSystem<TestEntity>(context)
    {
        public int runs { get; private set; }

        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => context.CreateCollector(TestMatcher.Health);

        /// <summary>
        /// Lets each entity through, so a run is counted whenever the collector holds anything.
        /// </summary>
        protected override bool Filter(TestEntity entity) => true;

        protected override void Execute(List<TestEntity> entities) => runs++;
    }

    [Fact]
    public void Reactive_systems_in_nested_features_are_deactivated_cleared_and_activated()
    {
        var context = new TestContext();
        var system = new HealthCounter(context);
        // The system sits inside a feature inside the root, so each call below has to travel down
        // two levels.
        var tree = new Systems().Add(new Feature().Add(system));
        var entity = context.CreateEntity();
        entity.AddHealth(1);

        // The add above is already collected; clearing drops it, so the run that follows finds
        // nothing.
        tree.ClearReactiveSystems();
        tree.Execute();
        Assert.Equal(0, system.runs);

        tree.DeactivateReactiveSystems();
        // Made while the collector is not listening, so this change is lost and not merely put
        // off.
        entity.ReplaceHealth(2);
        tree.Execute();
        Assert.Equal(0, system.runs);

        tree.ActivateReactiveSystems();
        // Only a change made after activation counts, and it brings the first and only run.
        entity.ReplaceHealth(3);
        tree.Execute();
        Assert.Equal(1, system.runs);
    }
}

/*
 * Runs one pass of IsolatedSystemsRunner three times over a nested tree in which one system throws
 * on each call. The recording systems write their names into one shared list, which shows who ran
 * and in what order, while the game world collects the errors that the runner logs.
 */
using Core;
using Ecs;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.CoreModule.Faults;

/// <summary>Every pass runs each system of the tree in order, whatever another one threw, and a repeated fault is logged once.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class IsolatedSystemsRunnerTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each name both selects the runner method and is expected word for word in the error text.
    /// The switch sends an unknown name to TearDown, so a new pass needs its own arm.
    /// </summary>
    public static TheoryData<string> Passes => new() { "initialise", "execute", "cleanup", "tear-down" };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_system_that_throws_every_time_is_logged_once_and_the_systems_after_it_still_run(string pass)
    {
        var order = new List<string>();
        var fault = new ThrowingSystem(everyTime: true) { armed = true };
        // The fault stands before "nested" in the inner group, so catching exceptions around the
        // group as a whole would lose that name; each system needs its own guard.
        var tree = new Systems()
            .Add(new RecordingSystem("first", order))
            .Add(new Systems().Add(fault).Add(new RecordingSystem("nested", order)))
            .Add(new RecordingSystem("last", order));
        var runner = new IsolatedSystemsRunner(tree);
        Action run = pass switch
        {
            "initialise" => runner.Initialize,
            "execute" => runner.Execute,
            "cleanup" => runner.Cleanup,
            _ => runner.TearDown,
        };

        run();
        run();
        run();

        // Three throws show that the failing system is still called on later passes and not
        // dropped after its first fault.
        Assert.Equal(3, fault.throws);
        Assert.Equal(Enumerable.Repeat(new[] { "first", "nested", "last" }, 3).SelectMany(static names => names), order);
        var error = Assert.Single(_game.errors);
        Assert.Contains($"ThrowingSystem failed in the {pass} pass", error.text);
        Assert.Contains("staged fault", error.text);
    }

    private sealed class RecordingSystem(string name, List<string> order) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        public void Initialize() => order.Add(name);

        public void Execute() => order.Add(name);

        public void Cleanup() => order.Add(name);

        public void TearDown() => order.Add(name);
    }
}

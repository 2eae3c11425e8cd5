using Ecs;
using Engine;

namespace Core;

/// <summary>
/// Runs the passes of a system tree one system at a time, so that an exception thrown by one system is logged
/// (once, then counted, by the world's <see cref="RepeatedFaultLog"/>) and the rest of the pass still runs. The
/// cleanup pass therefore runs every frame whatever the execute pass met: systems that add a one-frame component
/// every frame depend on it.
/// The tree is read once, when the runner is built; systems added to it later are not run.
/// </summary>
public sealed class IsolatedSystemsRunner
{
    private readonly IInitializeSystem[] _initializeSystems;
    private readonly IExecuteSystem[] _executeSystems;
    private readonly ICleanupSystem[] _cleanupSystems;
    private readonly ITearDownSystem[] _tearDownSystems;
    private readonly RepeatedFaultLog _faults = World.Current.faults;

    public IsolatedSystemsRunner(Systems tree)
    {
        var leaves = new List<ISystem>();
        CollectLeaves(tree, leaves);
        _initializeSystems = leaves.OfType<IInitializeSystem>().ToArray();
        _executeSystems = leaves.OfType<IExecuteSystem>().ToArray();
        _cleanupSystems = leaves.OfType<ICleanupSystem>().ToArray();
        _tearDownSystems = leaves.OfType<ITearDownSystem>().ToArray();
    }

    public void Initialize() => Run(_initializeSystems, static system => system.Initialize(), "initialise");

    public void Execute() => Run(_executeSystems, static system => system.Execute(), "execute");

    public void Cleanup() => Run(_cleanupSystems, static system => system.Cleanup(), "cleanup");

    public void TearDown() => Run(_tearDownSystems, static system => system.TearDown(), "tear-down");

    private void Run<TSystem>(TSystem[] systems, Action<TSystem> pass, string passName)
        where TSystem : ISystem
    {
        foreach (var system in systems)
        {
            try
            {
                pass(system);
            }
            catch (Exception fault)
            {
                // One fault of a system, whichever of its passes throws it.
                _faults.Report(system, "pass", fault, $"{system.GetType().Name} failed in the {passName} pass; the frame goes on without it");
            }
        }
    }

    // A composite's passes only walk its children, so its leaves in tree order run the same passes in the same order.
    private static void CollectLeaves(Systems composite, List<ISystem> leaves)
    {
        foreach (var child in composite.children)
        {
            if (child is Systems nested)
                CollectLeaves(nested, leaves);
            else
                leaves.Add(child);
        }
    }
}

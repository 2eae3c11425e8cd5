/*
 * Sorts systems by the interfaces they implement as they are added, so a pass loops over a ready
 * list with no type checks. A composite implements the four pass interfaces itself, so one nested
 * in another lands in all four lists and forwards each pass to its own children. The reactive
 * operations instead walk the execute lists recursively.
 */
namespace Ecs;

/// <summary>
/// An ordered composite: each pass runs the children that take part in it, in the order they were added;
/// nested composites make the passes walk the tree depth-first.
/// </summary>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = [];
    private readonly List<IExecuteSystem> _executeSystems = [];
    private readonly List<ICleanupSystem> _cleanupSystems = [];
    private readonly List<ITearDownSystem> _tearDownSystems = [];
    private readonly List<ISystem> _children = [];

    /// <summary>The systems added, in the order they were added, whatever passes they take part in.</summary>
    public IReadOnlyList<ISystem> children => _children;

    /// <summary>
    /// The checks are independent, so a system that both initializes and executes joins two lists.
    /// Nothing filters duplicates: an instance added twice runs twice per pass. Calling this from a
    /// system during a pass that loops over a list it extends makes that loop throw.
    /// </summary>
    public Systems Add(ISystem system)
    {
        _children.Add(system);
        if (system is IInitializeSystem initializeSystem)
        {
            _initializeSystems.Add(initializeSystem);
        }

        if (system is IExecuteSystem executeSystem)
        {
            _executeSystems.Add(executeSystem);
        }

        if (system is ICleanupSystem cleanupSystem)
        {
            _cleanupSystems.Add(cleanupSystem);
        }

        if (system is ITearDownSystem tearDownSystem)
        {
            _tearDownSystems.Add(tearDownSystem);
        }

        return this;
    }

    public void Initialize()
    {
        foreach (var system in _initializeSystems)
        {
            system.Initialize();
        }
    }

    public void Execute()
    {
        foreach (var system in _executeSystems)
        {
            system.Execute();
        }
    }

    public void Cleanup()
    {
        foreach (var system in _cleanupSystems)
        {
            system.Cleanup();
        }
    }

    /// <summary>
    /// Runs in the order of adding, not in reverse, so a system is torn down before those added
    /// after it.
    /// </summary>
    public void TearDown()
    {
        foreach (var system in _tearDownSystems)
        {
            system.TearDown();
        }
    }

    public void ActivateReactiveSystems() => ForEachReactiveSystem(static system => system.Activate());

    public void DeactivateReactiveSystems() => ForEachReactiveSystem(static system => system.Deactivate());

    public void ClearReactiveSystems() => ForEachReactiveSystem(static system => system.Clear());

    /// <summary>
    /// Nested composites are found here because they are execute systems too.
    /// </summary>
    private void ForEachReactiveSystem(Action<IReactiveSystem> action)
    {
        foreach (var system in _executeSystems)
        {
            // Tested first, so a composite that is itself reactive receives the action and its
            // children are not walked.
            if (system is IReactiveSystem reactiveSystem)
            {
                action(reactiveSystem);
            }
            else if (system is Systems nested)
            {
                nested.ForEachReactiveSystem(action);
            }
        }
    }
}

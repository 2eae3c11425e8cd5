/*
 * Measures a component change together with the reactive system's answer to it. Setup and both
 * benchmarks share one entity, which has the component again at the end of each call, as the next
 * call needs.
 */
using BenchmarkDotNet.Attributes;

namespace Gatewarden.Bench.Ecs;

/// <summary>Adding, replacing and removing a component that a reactive system watches, with its run each time.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ComponentChangeBenchmarks
{
    private GameContext _context = null!;
    private LevelIndexWatcher _system = null!;
    private GameEntity _entity = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _context = new GameContext();
        _system = new LevelIndexWatcher(_context);
        _entity = _context.CreateEntity();
        _entity.AddLevelIndex(0);
        // Handles the entity collected by the add above, so that it is not left to the first
        // measured call.
        _system.Execute();
    }

    [Benchmark]
    public void ReplaceComponent()
    {
        _entity.ReplaceLevelIndex(++_value);
        _system.Execute();
    }

    [Benchmark]
    public void RemoveAndAddComponent()
    {
        _entity.RemoveLevelIndex();
        // The removal triggers the watcher too, but its filter drops the entity, which has no
        // component to read now.
        _system.Execute();
        _entity.AddLevelIndex(++_value);
        _system.Execute();
    }
}

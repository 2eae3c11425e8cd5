/*
 * Measures the way from a replaced component to a listener's callback. Setup registers the
 * listener on the entity that each benchmark call changes; the call then runs the event system,
 * which passes the new value on.
 */
using BenchmarkDotNet.Attributes;

namespace Gatewarden.Bench.Ecs;

/// <summary>A self event: a replaced component reaches the listener registered on its entity.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class EventDispatchBenchmarks
{
    private SpellLevelEventSystem _system = null!;
    private GameEntity _entity = null!;
    private SpellLevelListener _listener = null!;
    private int _value;

    private sealed class SpellLevelListener : ISpellLevelListener
    {
        public int lastValue { get; private set; }

        public void OnSpellLevel(GameEntity entity, int value) => lastValue = value;
    }

    [GlobalSetup]
    public void Setup()
    {
        var contexts = new Contexts();
        _system = new SpellLevelEventSystem(contexts);
        _listener = new SpellLevelListener();
        _entity = contexts.game.CreateEntity();
        _entity.AddSpellLevel(0);
        _entity.AddSpellLevelListener(_listener);
        // Runs once with the listener in place, so the change made by the add above is not left
        // for the first measured call.
        _system.Execute();
    }

    [Benchmark]
    public int ReplaceAndDispatch()
    {
        _entity.ReplaceSpellLevel(++_value);
        _system.Execute();
        // Returning what the listener received makes the result depend on the dispatch and keeps
        // it in use.
        return _listener.lastValue;
    }
}

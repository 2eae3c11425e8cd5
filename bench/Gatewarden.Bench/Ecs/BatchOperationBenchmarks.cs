/*
 * Measures bulk entity changes in one context that holds a thousand standing entities and two
 * groups. Setup builds that state once, and the benchmarks then reuse it, so those that add
 * entities or components also take them away before returning.
 */
using BenchmarkDotNet.Attributes;

namespace Gatewarden.Bench.Ecs;

/// <summary>The framework's everyday operations over many entities at once, with groups watching them.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class BatchOperationBenchmarks
{
    private const int Many = 1000;
    private const int Some = 100;

    private readonly GameEntity[] _created = new GameEntity[Many];
    private GameContext _context = null!;
    private GameEntity[] _standing = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _context = new GameContext();
        // Both groups exist before any entity does, so they follow each change from the start. The
        // second takes in an entity only while it has both components.
        _context.GetGroup(GameMatcher.LevelIndex);
        _context.GetGroup(GameMatcher.AllOf(GameMatcher.LevelIndex, GameMatcher.SpellLevel));
        _standing = new GameEntity[Many];
        for (var i = 0; i < Many; i++)
        {
            _standing[i] = _context.CreateEntity();
            _standing[i].AddLevelIndex(i);
        }
    }

    [Benchmark]
    public void CreateAndDestroyWithTwoComponents()
    {
        for (var i = 0; i < Many; i++)
        {
            var entity = _context.CreateEntity();
            entity.AddLevelIndex(i);
            entity.AddSpellLevel(i);
            _created[i] = entity;
        }
        foreach (var entity in _created)
            entity.Destroy();
    }

    [Benchmark]
    public void AddAndRemoveOneComponent()
    {
        // The second group grows to 100 entities before the next loop empties it again.
        for (var i = 0; i < Some; i++)
            _standing[i].AddSpellLevel(i);
        for (var i = 0; i < Some; i++)
            _standing[i].RemoveSpellLevel();
    }

    [Benchmark]
    public void SetValueWithGroupsTold()
    {
        // Raised once per call, so all the entities get the same value, one that differs from the
        // call before.
        _value++;
        foreach (var entity in _standing)
            entity.ReplaceLevelIndex(_value);
    }
}

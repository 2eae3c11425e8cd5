using BenchmarkDotNet.Attributes;

namespace Gatewarden.Bench.Ecs;

/// <summary>Creating and destroying short-lived entities, as spawns and request entities do every frame.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class EntityLifecycleBenchmarks
{
    private const int EntitiesPerBatch = 100;

    private readonly GameEntity[] _batch = new GameEntity[EntitiesPerBatch];
    private GameContext _context = null!;

    [GlobalSetup]
    public void Setup()
    {
        _context = new GameContext();

        // Groups the game keeps on these components, so every create and destroy updates them.
        _context.GetGroup(GameMatcher.LevelIndex);
        _context.GetGroup(GameMatcher.GameStarted);
    }

    [Benchmark(OperationsPerInvoke = EntitiesPerBatch)]
    public void CreateAndDestroyEntity()
    {
        for (var i = 0; i < EntitiesPerBatch; i++)
        {
            var entity = _context.CreateEntity();
            entity.AddLevelIndex(i);
            entity.isGameStarted = true;
            _batch[i] = entity;
        }

        foreach (var entity in _batch)
        {
            entity.Destroy();
        }
    }
}

using Ecs;

namespace Gatewarden.Bench.Ecs;

/// <summary>A reactive system of the usual shape: it reads the component of every entity it collected.</summary>
internal sealed class LevelIndexWatcher : ReactiveSystem<GameEntity>
{
    public LevelIndexWatcher(GameContext context)
        : base(context)
    {
    }

    public int sum { get; private set; }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelIndex.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasLevelIndex;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            sum += entity.levelIndex.value;
        }
    }
}

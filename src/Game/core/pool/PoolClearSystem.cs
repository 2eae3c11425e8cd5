using Ecs;

namespace Core.Services.GamePool;

/// <summary>On a clear request, returns every pooled object in use to its pool.</summary>
public sealed class PoolClearSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _pooled;
    private readonly List<GameEntity> _members = [];
    private readonly List<(GameEntity entity, int creationIndex)> _inUse = [];

    public PoolClearSystem(Contexts contexts)
        : base(contexts.game) =>
        _pooled = contexts.game.GetGroup(GameMatcher.MonoBehAdv);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ClearAllPoolObjects.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // One pass over the objects in use now: an object that fails to give its entity up cannot hold the loop.
        foreach (var member in _pooled.GetEntities(_members))
            _inUse.Add((member, member.creationIndex));
        _members.Clear();
        try
        {
            foreach (var (entity, creationIndex) in _inUse)
            {
                // Returning a parent returns the pooled objects below it, whose entities are then gone.
                if (!IsSame(entity, creationIndex))
                    continue;
                entity.monoBehAdv.value.DestroyObject();
                if (IsSame(entity, creationIndex))
                {
                    Dbg.LogWarning("GamePool: a pooled object kept its entity when told to return; the entity is destroyed: " + entity);
                    entity.Destroy();
                }
            }
        }
        finally
        {
            _inUse.Clear();
        }
    }

    private static bool IsSame(GameEntity entity, int creationIndex) =>
        entity.isEnabled && entity.creationIndex == creationIndex && entity.hasMonoBehAdv;
}

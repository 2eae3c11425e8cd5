using Ecs;

namespace Core.SystemsGroup.GameStore;

/// <summary>
/// Gives simple store items with nothing stored their fresh values, to be saved, and hands them on as loaded.
/// The catalogue's own failed load is handed on too, so that it gets its price however its items loaded.
/// </summary>
public sealed class LoadDataSimpleStoreItemFailSystem : ReactiveSystem<GameEntity>
{
    public LoadDataSimpleStoreItemFailSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LoadingDataFailed);

    protected override bool Filter(GameEntity entity) => entity.hasStoreSimpleItem || entity.isStaticStoreSimpleCatalog;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.hasStoreSimpleItem)
            {
                FreshStoreItemData.AddMissing(entity);
                entity.systemTriggerSaveData = true;
            }

            entity.systemTriggerLoadingDatasuccessful = true;
        }
    }
}

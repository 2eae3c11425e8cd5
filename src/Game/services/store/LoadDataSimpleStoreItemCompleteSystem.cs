using Core.Ui.Store;
using Ecs;

namespace Core.SystemsGroup.GameStore;

/// <summary>
/// Shows every loaded simple item in the simple catalogue view, owned ones unlocked, and makes sure the
/// catalogue has its price. Without a catalogue view the items keep their data and nothing is shown.
/// </summary>
public sealed class LoadDataSimpleStoreItemCompleteSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public LoadDataSimpleStoreItemCompleteSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LoadingDatasuccessful);

    protected override bool Filter(GameEntity entity) => entity.hasStoreSimpleItem || entity.isStaticStoreSimpleCatalog;

    protected override void Execute(List<GameEntity> entities)
    {
        var catalogView = StoreCatalogViews.Find<UiSimpleStoreCatalogView>(_contexts);
        foreach (var entity in entities)
        {
            if (entity.isStaticStoreSimpleCatalog)
            {
                if (FreshStoreItemData.AddMissingPrice(entity))
                {
                    entity.systemTriggerSaveData = true;
                }

                continue;
            }

            StoreItemLoading.Complete(entity, catalogView);
        }
    }
}

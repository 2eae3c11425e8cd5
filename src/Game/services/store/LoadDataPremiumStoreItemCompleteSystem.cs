using Core.Ui.Store;
using Ecs;

namespace Core.SystemsGroup.GameStore;

/// <summary>
/// Shows every loaded premium item in the premium catalogue view, owned ones unlocked, with the number of parts
/// the shipped catalogue asks for now. Without a catalogue view the items keep their data and nothing is shown.
/// </summary>
public sealed class LoadDataPremiumStoreItemCompleteSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public LoadDataPremiumStoreItemCompleteSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LoadingDatasuccessful);

    protected override bool Filter(GameEntity entity) => entity.hasStorePremiumItem;

    protected override void Execute(List<GameEntity> entities)
    {
        var catalogView = StoreCatalogViews.Find<UiPremiumStoreCatalogView>(_contexts);
        foreach (var item in entities)
        {
            item.AddStorePremiumItemTotalParts(item.storePremiumItem.value.price);
            StoreItemLoading.Complete(item, catalogView);
        }
    }
}

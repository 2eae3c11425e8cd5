using Ecs;

namespace Core.SystemsGroup.GameStore;

/// <summary>
/// Opens one part of a random locked item of the premium catalogue for each watched advert; the part that
/// completes an item unlocks and selects it instead of being counted. Every change is saved.
/// </summary>
public sealed class PurchasePremiumStoreRandomItemSystem : ReactiveSystem<GameEntity>
{
    private readonly StoreLockedItems _lockedItems;

    public PurchasePremiumStoreRandomItemSystem(Contexts contexts)
        : base(contexts.game) => _lockedItems = new StoreLockedItems(contexts.game.GetGroup(GameMatcher.StorePremiumItem));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StoreTryPurchaseRandomStoreItem);

    protected override bool Filter(GameEntity entity) => entity.isStaticStorePremiumCatalog;

    // One part per frame's request, however the request was collected.
    protected override void Execute(List<GameEntity> entities)
    {
        if (_lockedItems.DrawOne() is not { } item)
        {
            return;
        }

        var openParts = item.storePremiumItemOpenParts.value;
        if (openParts + 1 == item.storePremiumItemTotalParts.value)
        {
            item.ReplaceStoreItemSold(true);
            item.isStoreUnlockItem = true;
            item.requestStoreTrySelectStoreItem = true;
        }
        else
        {
            item.ReplaceStorePremiumItemOpenParts(openParts + 1);
        }

        item.systemTriggerSaveData = true;
    }
}

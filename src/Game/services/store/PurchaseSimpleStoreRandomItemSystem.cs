using Core.SystemsGroup.Rewards;
using Ecs;

namespace Core.SystemsGroup.GameStore;

/// <summary>
/// Buys a random item of the simple catalogue for the catalogue's price in gold: the item becomes owned, shown
/// unlocked and selected, and gold and item are saved. Too little gold refuses; with nothing left to buy the
/// press costs nothing.
/// </summary>
public sealed class PurchaseSimpleStoreRandomItemSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly StoreLockedItems _lockedItems;

    public PurchaseSimpleStoreRandomItemSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _lockedItems = new StoreLockedItems(contexts.game.GetGroup(GameMatcher.StoreSimpleItem));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StoreTryPurchaseRandomStoreItem);

    protected override bool Filter(GameEntity entity) => entity.isStaticStoreSimpleCatalog && entity.hasStoreCatalogPrice;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var catalog in entities)
        {
            var price = catalog.storeCatalogPrice.value;
            var player = _contexts.game.currentPlayerDataEntity!;
            if (player.playerMoney.value < price)
            {
                Dbg.Log("Не удалось купить предмет из каталога ");
                continue;
            }

            if (_lockedItems.DrawOne() is not { } item)
            {
                continue;
            }

            PlayerPurse.Pay(player, -(long)price);
            item.ReplaceStoreItemSold(true);
            item.systemTriggerSaveData = true;
            item.isStoreUnlockItem = true;
            item.requestStoreTrySelectStoreItem = true;
            Dbg.Log("Предмет " + item.dataKey.value + " получен");
        }
    }
}

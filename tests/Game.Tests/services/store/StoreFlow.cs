/*
 * Extension methods that give the store tests a small catalogue and short commands for using it.
 * WithStore has to run before the game starts, since the items are created from the configuration.
 * The commands raise a request flag on a catalogue or item entity and run one frame, so the result
 * can be read as soon as they return.
 */
using Core.Configs;
using Game.Tests.Flow.Support;

namespace Game.Tests.Services.Store;

/// <summary>A flow game with a small store of its own: named items, the first of each catalogue shipped owned.</summary>
public static class StoreFlow
{
    public const int Price = 300;

    /// <summary>Configures <paramref name="simpleItems"/> simple items and premium items of the given part counts.</summary>
    public static FlowGame WithStore(this FlowGame game, int simpleItems, params int[] premiumParts)
    {
        var storage = game.config.storeCatalogStorage;
        storage.SimpleStoreCatalog.catalogPrice = Price;
        storage.SimpleStoreCatalog.items = [.. Enumerable.Range(0, simpleItems).Select(i => new SimpleStoreItem { Idkey = "simple" + i, isSold = i == 0 })];
        // The part count is stored as the item's price: WithStore(3, 2, 4) gives premium0 two
        // parts and premium1 four, with premium0 already owned.
        storage.PremiumStoreCatalog.items = [.. premiumParts.Select((parts, i) => new PremiumStoreItem { Idkey = "premium" + i, isSold = i == 0, price = parts })];
        return game;
    }

    public static GameEntity[] SimpleItems(this FlowGame game) =>
        [.. game.contexts.game.GetEntities().Where(e => e.hasStoreSimpleItem).OrderBy(e => e.creationIndex)];

    /// <summary>
    /// Sorting by creationIndex makes positions stable, so tests can compare the result with arrays
    /// in catalogue order.
    /// </summary>
    public static GameEntity[] PremiumItems(this FlowGame game) =>
        [.. game.contexts.game.GetEntities().Where(e => e.hasStorePremiumItem).OrderBy(e => e.creationIndex)];

    public static void GiveGold(this FlowGame game, int gold) => game.player.ReplacePlayerMoney(gold);

    public static void BuyRandomSimpleItem(this FlowGame game)
    {
        game.contexts.game.storeSimpleCatalogEntity!.requestStoreTryPurchaseRandomStoreItem = true;
        game.RunFrame();
    }

    public static void OpenPremiumPart(this FlowGame game)
    {
        // Uses the same request flag as the simple catalogue, and the entity it is set on decides
        // whether a simple item is bought or a premium part is opened.
        game.contexts.game.storePremiumCatalogEntity!.requestStoreTryPurchaseRandomStoreItem = true;
        game.RunFrame();
    }

    public static void Select(this FlowGame game, GameEntity item)
    {
        item.requestStoreTrySelectStoreItem = true;
        game.RunFrame();
    }

    public static (bool sold, bool selected) State(this GameEntity item) => (item.storeItemSold.value, item.storeItemSelected.value);
}

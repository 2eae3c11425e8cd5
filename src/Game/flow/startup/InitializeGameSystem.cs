/*
 * Sets up the unique entities and starts the first loads in two stages. The constructor raises
 * flags that bring the entities into being, so they exist before Initialize runs here or in
 * InitializeStaticUiElementSystem. Initialize then gives the player, the skills, both catalogues
 * and each catalogue item a storage key and a load trigger. The load-failed and load-complete
 * systems of this group pick up the results.
 */
using System.Globalization;
using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>
/// Creates the unique entities that the whole game addresses by name, while the system tree is built, and asks
/// for the saved progress, the skills and the store to be loaded before the first frame.
/// </summary>
public sealed class InitializeGameSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InitializeGameSystem(Contexts contexts)
    {
        _contexts = contexts;
        // Raising a unique flag creates the entity that carries it, and the matching property,
        // here appStateEntity, returns that entity afterwards.
        contexts.state.isStaticAppState = true;
        var game = contexts.game;
        game.isStaticCurrentGameLevel = true;
        game.isStaticCurrentGame = true;
        game.isStaticCurrentPlayerData = true;
        game.isEnemyUiMarkers = true;
        game.isStaticAdsCompleteLevelReward = true;
        game.isStaticAdsPartStoreItemReward = true;
        game.isStaticAdsRevivalReward = true;
        game.isStaticAdsStoreReward = true;
        game.isStaticStoreSimpleCatalog = true;
        game.isStaticStorePremiumCatalog = true;
        game.isWeapon = true;
        game.upgradeFireArrowSkil = true;
        game.upgradeRainOfArrowsSkil = true;
        game.upgradeTowerSkil = true;
        game.upgradePlayerSkil = true;
        game.isCamera = true;
    }

    public void Initialize()
    {
        StartLoadPlayerData();
        StartLoadMetaData();
        StartLoadStoreData();
    }

    private static void RequestLoad(GameEntity entity, string key)
    {
        // The key is set before the trigger, so an entity marked for loading already says which
        // record it wants.
        entity.AddDataKey(key);
        entity.systemTriggerLoadData = true;
    }

    private void StartLoadPlayerData() =>
        RequestLoad(_contexts.game.currentPlayerDataEntity!, RootConfig.Instance.gameSettings.playerDataKey);

    private void StartLoadMetaData()
    {
        var game = _contexts.game;
        // These texts are the names of saved records, so changing one, even its spelling, would
        // leave existing progress under the old name and start that skill fresh.
        RequestLoad(game.fireArrowSkilEntity!, "FireArrowUpgrade");
        RequestLoad(game.rainOfArrowsSkilEntity!, "RainOfArrowUpgrade");
        RequestLoad(game.towerSkilEntity!, "TowerUpgrad");
        RequestLoad(game.playerSkilEntity!, "PlayerUpgrad");
    }

    private void StartLoadStoreData()
    {
        var game = _contexts.game;
        var storage = RootConfig.Instance.storeCatalogStorage;

        var simpleCatalog = game.storeSimpleCatalogEntity!;
        // The catalogue must receive its key before the loop, since ItemKey builds the item keys
        // from it: the first two items load from SimpleStoreItem_0 and SimpleStoreItem_1.
        RequestLoad(simpleCatalog, "SimpleStore");
        var simpleItems = storage.SimpleStoreCatalog.items;
        for (var index = 0; index < simpleItems.Length; index++)
        {
            var item = game.CreateEntity();
            item.AddStoreSimpleItem(simpleItems[index]);
            RequestLoad(item, ItemKey(simpleCatalog, index));
        }

        var premiumCatalog = game.storePremiumCatalogEntity!;
        RequestLoad(premiumCatalog, "PremiumStore");
        var premiumItems = storage.PremiumStoreCatalog.items;
        // Numbering starts again at 0, and the catalogue's own key keeps the two sets apart, as in
        // PremiumStoreItem_0. An empty catalogue requests only its own record.
        for (var index = 0; index < premiumItems.Length; index++)
        {
            var item = game.CreateEntity();
            item.AddStorePremiumItem(premiumItems[index]);
            RequestLoad(item, ItemKey(premiumCatalog, index));
        }
    }

    // An item is stored by its position in its catalogue, so reordering a shipped catalogue moves saved items.
    private static string ItemKey(GameEntity catalog, int index) => string.Format(CultureInfo.InvariantCulture, "{0}Item_{1}", catalog.dataKey.value, index);
}

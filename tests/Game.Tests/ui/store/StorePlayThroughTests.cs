/*
 * Plays one long scenario in two game worlds that share only a temporary save folder. The first
 * world earns gold through ScriptedArcher, then StoreFinger buys, watches adverts and selects,
 * with the balance checked after each payment. A StoreState snapshot taken at the end outlives
 * that world and is compared with one read from the second. The steps depend on each other: gold
 * must be won before the purchase, and the first world must be closed before the second starts.
 */
using Content;
using Core.Configs;
using Core.Ui.Store;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.LevelModule;

namespace Game.Tests.Ui.Store;

/// <summary>
/// The whole game from its start scene: gold won in a level buys a bow finish in the store, an advert opens a
/// banner's part, a finish is selected, and all of it is there when the game starts again from the same data.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class StorePlayThroughTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps runs from loading each other's saves.
    /// </summary>
    private readonly string _saveFolder = Path.Combine(Path.GetTempPath(), "gatewarden-store-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test's own using declarations have closed both worlds; the check covers a run
    /// that ended before the folder was created.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_saveFolder))
            Directory.Delete(_saveFolder, recursive: true);
    }

    [Fact]
    public void What_is_bought_opened_and_selected_in_the_store_is_kept_with_the_gold_across_a_restart()
    {
        StoreState kept;
        using (var game = StartGame())
        {
            var archer = new ScriptedArcher(game);
            var finger = new StoreFinger(game);
            var player = game.contexts.game.currentPlayerDataEntity!;
            archer.Tap(MainMenuLayout.StartButtonName);
            archer.PlayUntilTheLevelEnds();
            archer.Tap(VictoryScreenLayout.NextButtonName);
            game.RunFrames(3);
            var won = player.playerMoney.value;
            Assert.True(won > 0, "the level paid no gold");

            finger.OpenStore();
            game.RunFrames(StoreFinger.GlideFrames);
            var price = RootConfig.Instance.storeCatalogStorage.SimpleStoreCatalog.catalogPrice;
            var adverts = 0;
            // Adverts top up the balance only while it is short of the price, and the cap of ten
            // stops an endless loop if rewards never arrive. With 50 won, a price of 200 and a
            // reward of 60, three adverts give 230.
            for (; player.playerMoney.value < price && adverts < 10; adverts++)
                finger.Tap(StorePagesLayout.MoneyAdvertButtonName);
            var beforePurchase = player.playerMoney.value;
            Assert.Equal(won + adverts * RootConfig.Instance.adsSettings.StoreMoneyReward, beforePurchase);

            finger.Tap(StorePagesLayout.BuyButtonName);
            var simple = StoreState.Of(game).simple;
            Assert.Equal(beforePurchase - price, player.playerMoney.value);
            Assert.Equal(2, simple.Count(i => i.sold));
            // The first item has to be unselected here, otherwise the later tap on its tile would
            // prove nothing.
            Assert.False(simple[0].selected);

            finger.SwipeToPageTwo();
            game.RunFrames(StoreFinger.GlideFrames);
            finger.Tap(StorePagesLayout.PartAdvertButtonName);
            Assert.Equal(1, StoreState.Of(game).premium.Sum(i => i.parts));

            finger.SwipeToPageOne();
            game.RunFrames(StoreFinger.GlideFrames);
            finger.Tap(TileOf<UiSimpleStoreItemView>(game, 0));
            game.RunFrames(2);
            kept = StoreState.Of(game);
            Assert.True(kept.simple[0].selected);
            Assert.Single(kept.simple, i => i.selected);
            Assert.Empty(game.errors);
        }

        using var again = StartGame();
        again.RunFrames(2);

        var restored = StoreState.Of(again);
        // The members are compared one by one because record equality would compare the lists by
        // reference, while Assert.Equal compares their elements.
        Assert.Equal(kept.gold, restored.gold);
        Assert.Equal(kept.simple, restored.simple);
        Assert.Equal(kept.premium, restored.premium);
        // Sorting by key index lines the tiles up with the snapshot's order, so the comparisons
        // below match item to item.
        var tiles = again.world.FindBehaviours<UiSimpleStoreItemView>(includeInactive: true).OrderBy(Index).ToList();
        Assert.Equal(kept.simple.Select(i => !i.sold), tiles.Select(t => t.closeSubstrate.activeSelf));
        Assert.Equal(kept.simple.Select(i => i.selected), tiles.Select(t => t.selectedSubstrate.activeSelf));
        Assert.Empty(again.errors);
    }

    private GameTestWorld StartGame()
    {
        var game = new GameTestWorld();
        // The preferences are replaced before the scene is built and any frame runs, so nothing in
        // the start-up reads from another store.
        game.world.preferences = new PreferenceStore(_saveFolder, log: game.world.log);
        GameStartScene.Build(game.world);
        game.RunFrames(3);
        return game;
    }

    private static SceneObject TileOf<TView>(GameTestWorld game, int index) where TView : UiStoreItemView =>
        game.world.FindBehaviours<TView>(includeInactive: true).Single(view => Index(view) == index).sceneObject;

    /// <summary>
    /// Takes the number after the last underscore of the entity's data key, so a key ending in "_3"
    /// gives 3. A view without a linked entity, or a key with no number at its end, throws.
    /// </summary>
    private static int Index(UiStoreItemView view) => int.Parse(view.sceneObject.LinkedEntity()!.dataKey.value.Split('_')[^1]);

    /// <summary>The gold and, item by item in catalogue order, what the store holds.</summary>
    private sealed record StoreState(int gold, List<(bool sold, bool selected)> simple, List<(bool sold, bool selected, int parts)> premium)
    {
        public static StoreState Of(GameTestWorld game)
        {
            // Creation order gives both snapshots the same sequence, which the element-by-element
            // comparison needs.
            var entities = game.contexts.game.GetEntities().OrderBy(e => e.creationIndex).ToList();
            return new StoreState(
                game.contexts.game.currentPlayerDataEntity!.playerMoney.value,
                [.. entities.Where(e => e.hasStoreSimpleItem).Select(e => (e.storeItemSold.value, e.storeItemSelected.value))],
                [.. entities.Where(e => e.hasStorePremiumItem).Select(e => (e.storeItemSold.value, e.storeItemSelected.value, e.storePremiumItemOpenParts.value))]);
        }
    }
}

/*
 * Drives the store's two purchase paths through FlowGame and checks the entities, the stored JSON
 * and the logged messages. A test sets up a store, starts the game, runs two frames and gives gold
 * before it buys. The simple path spends gold on a drawn locked item, and the premium path counts
 * opened parts until the item unlocks. What is stored is read after a further frame has run. The
 * tests share a collection, so xUnit does not run them in parallel with others of that collection.
 */
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;

namespace Game.Tests.Services.Store;

/// <summary>Gold buys a random locked item of the simple catalogue; adverts open parts of a random premium item.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class StorePurchaseTests : IDisposable
{
    /// <summary>
    /// Matched as a whole element of the message list, so the trailing space before the closing tag
    /// counts.
    /// </summary>
    private const string Refusal = "<color=#FFFFFF>Не удалось купить предмет из каталога </color>";

    private readonly FlowGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_purchase_pays_the_price_and_owns_and_selects_a_locked_item_alone_until_every_item_is_owned()
    {
        _game.WithStore(5).Start();
        _game.RunFrames(2);
        _game.GiveGold(2000);
        var items = _game.SimpleItems();

        // Starts at 1 because one item is owned from the beginning: five items allow four
        // purchases, which the 2000 gold must cover.
        for (var bought = 1; bought < items.Length; bought++)
        {
            // ToList fixes the locked items before the purchase. A lazy query would run afterwards
            // and already leave out the item just bought.
            var lockedBefore = items.Where(i => !i.storeItemSold.value).ToList();

            _game.BuyRandomSimpleItem();

            var newlyOwned = Assert.Single(lockedBefore, i => i.storeItemSold.value);
            Assert.Equal(2000 - bought * StoreFlow.Price, _game.player.playerMoney.value);
            Assert.True(newlyOwned.isStoreUnlockItem);
            // Comparing whole sequences proves both that the new item is selected and that the
            // previous one was deselected.
            Assert.Equal([newlyOwned], items.Where(i => i.storeItemSelected.value));
            Assert.Contains($"<color=#FFFFFF>Предмет {newlyOwned.dataKey.value} получен</color>", _game.messages.Select(m => m.text));
        }

        Assert.All(items, i => Assert.True(i.storeItemSold.value));
        Assert.Equal(StoreFlow.Price, _game.contexts.game.storeSimpleCatalogEntity!.storeCatalogPrice.value);
    }

    [Fact]
    public void A_purchase_is_saved_with_the_gold_the_new_item_and_the_item_deselected()
    {
        // With two items and the first already owned, just one is locked, so the draw can have one
        // outcome and the stored keys can be written out here.
        _game.WithStore(2).Start();
        _game.RunFrames(2);
        _game.GiveGold(StoreFlow.Price);

        _game.BuyRandomSimpleItem();
        _game.RunFrame();

        Assert.Contains("\"Core.Components.PlayerMoneyComponent\":0", _game.Stored("playerData"));
        Assert.Equal("{\"Core.Components.StoreItemSelectedComponent\":false,\"Core.Components.StoreItemSoldComponent\":true}", _game.Stored("SimpleStoreItem_0"));
        Assert.Equal("{\"Core.Components.StoreItemSelectedComponent\":true,\"Core.Components.StoreItemSoldComponent\":true}", _game.Stored("SimpleStoreItem_1"));
    }

    [Fact]
    public void The_same_seed_draws_the_same_item()
    {
        // Builds a whole new game per call and disposes it before the next, so the two draws have
        // nothing in common but the seed and the setup.
        static string Drawn()
        {
            using var game = new FlowGame().WithStore(6).Start();
            game.RunFrames(2);
            game.GiveGold(StoreFlow.Price);
            game.BuyRandomSimpleItem();
            return game.SimpleItems().Single(i => i.storeItemSelected.value).dataKey.value;
        }

        Assert.Equal(Drawn(), Drawn());
    }

    /// <summary>
    /// One gold short is the nearest refused amount. With a single item, which is already owned,
    /// the refusal still appears, so the price is checked ahead of whether anything is left to buy.
    /// </summary>
    [Theory]
    [InlineData(StoreFlow.Price - 1, 5)]
    [InlineData(StoreFlow.Price - 1, 1)]
    public void Gold_below_the_price_refuses_changes_nothing_and_says_so_even_with_nothing_left(int gold, int items)
    {
        _game.WithStore(items).Start();
        _game.RunFrames(2);
        _game.GiveGold(gold);
        // The states are copied now; left lazy, they would be read after the request and match
        // whatever it did.
        var before = _game.SimpleItems().Select(i => i.State()).ToList();

        _game.BuyRandomSimpleItem();

        Assert.Equal(gold, _game.player.playerMoney.value);
        Assert.Equal(before, _game.SimpleItems().Select(i => i.State()));
        Assert.Contains(Refusal, _game.messages.Select(m => m.text));
    }

    [Fact]
    public void With_every_item_owned_a_purchase_takes_no_gold_logs_nothing_and_saves_nothing()
    {
        _game.WithStore(1).Start();
        _game.RunFrames(2);
        _game.GiveGold(1000);
        // This frame runs before the messages are counted, so nothing logged in it is put down to
        // the purchase.
        _game.RunFrame();
        var logged = _game.messages.Count;

        // The request is raised by hand and followed by a single Execute, so the save trigger is
        // read straight after that pass.
        _game.contexts.game.storeSimpleCatalogEntity!.requestStoreTryPurchaseRandomStoreItem = true;
        _game.Execute();

        Assert.Equal(1000, _game.player.playerMoney.value);
        Assert.False(_game.player.systemTriggerSaveData);
        Assert.Equal(logged, _game.messages.Count);
    }

    [Fact]
    public void Each_advert_opens_one_part_and_the_last_part_unlocks_and_selects_the_item_with_its_parts_one_short()
    {
        // The second premium item needs three parts, and the first is owned and selected from the
        // start, so the adverts go to the second.
        _game.WithStore(1, 1, 3).Start();
        _game.RunFrames(2);
        var (first, item) = (_game.PremiumItems()[0], _game.PremiumItems()[1]);

        _game.OpenPremiumPart();
        _game.OpenPremiumPart();
        _game.RunFrame();

        Assert.Equal((2, false), (item.storePremiumItemOpenParts.value, item.storeItemSold.value));
        Assert.Equal(
            "{\"Core.Components.StoreItemSelectedComponent\":false,\"Core.Components.StoreItemSoldComponent\":false,\"Core.Components.StorePremiumItemOpenPartsComponent\":2}",
            _game.Stored("PremiumStoreItem_1"));

        _game.OpenPremiumPart();
        _game.RunFrame();

        // The third advert sells the item instead of raising the counter, so a finished item stays
        // at 2 of 3 parts, in the entity and in the save. Ownership must therefore be read from
        // the sold flag, not from the part count.
        Assert.Equal((2, true, true), (item.storePremiumItemOpenParts.value, item.storeItemSold.value, item.storeItemSelected.value));
        Assert.True(item.isStoreUnlockItem);
        Assert.False(first.storeItemSelected.value);
        Assert.Equal(
            "{\"Core.Components.StoreItemSelectedComponent\":true,\"Core.Components.StoreItemSoldComponent\":true,\"Core.Components.StorePremiumItemOpenPartsComponent\":2}",
            _game.Stored("PremiumStoreItem_1"));
    }

    [Fact]
    public void An_advert_with_every_premium_item_owned_changes_nothing_and_costs_no_gold()
    {
        _game.WithStore(1, 2).Start();
        _game.RunFrames(2);
        _game.GiveGold(100);
        // The sole premium item is owned from the start with no part opened, which is why 0 parts
        // and sold go together below.
        var item = _game.PremiumItems()[0];

        _game.OpenPremiumPart();

        Assert.Equal((0, true), (item.storePremiumItemOpenParts.value, item.storeItemSold.value));
        Assert.Equal(100, _game.player.playerMoney.value);
    }
}

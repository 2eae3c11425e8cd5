/*
 * Covers how store entities get their values at start and how these are written back to the
 * preferences. Tests set the catalogue, write any stored records, and start the game, in that
 * order. The first frame merges stored records with catalogue defaults, and records that needed
 * fresh values are saved in the second. Some tests therefore split the first frame into Execute
 * and Cleanup to look at it in between, and others run two frames and compare the stored text.
 */
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;

namespace Game.Tests.Services.Store;

/// <summary>The store's items get their stored or fresh values in the first frame, and fresh ones are saved in the second.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class StoreLoadTests : IDisposable
{
    /// <summary>
    /// Stored records are compared as whole strings, so key names, key order and the absence of
    /// spaces are all part of the expected format.
    /// </summary>
    private const string OwnedItem = "{\"Core.Components.StoreItemSelectedComponent\":true,\"Core.Components.StoreItemSoldComponent\":true}";
    private const string LockedItem = "{\"Core.Components.StoreItemSelectedComponent\":false,\"Core.Components.StoreItemSoldComponent\":false}";

    private readonly FlowGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_start_owns_and_selects_exactly_the_shipped_owned_items_and_stores_them_in_the_exact_format()
    {
        _game.WithStore(3, 2, 4).Start();

        // Execute runs without Cleanup so that the state in the middle of the first frame,
        // including isStoreUnlockItem, can be read.
        _game.Execute();

        Assert.Equal([(true, true), (false, false), (false, false)], _game.SimpleItems().Select(i => i.State()));
        Assert.Equal([(true, true), (false, false)], _game.PremiumItems().Select(i => i.State()));
        // The second number comes from the catalogue's part counts 2 and 4. Opened parts start at
        // 0 even for the premium item that ships owned.
        Assert.Equal([(0, 2), (0, 4)], _game.PremiumItems().Select(i => (i.storePremiumItemOpenParts.value, i.storePremiumItemTotalParts.value)));
        Assert.Equal([true, false, false], _game.SimpleItems().Select(i => i.isStoreUnlockItem));
        Assert.Equal(StoreFlow.Price, _game.contexts.game.storeSimpleCatalogEntity!.storeCatalogPrice.value);
        var texts = _game.messages.Select(m => m.text).ToList();
        Assert.Contains("<color=#FFFFFF>Предмет PremiumStoreItem_0 создан и помечен как не куплен</color>", texts);
        Assert.Contains("<color=#FFFFFF>Предмет PremiumStoreItem_1 создан и помечен как не куплен</color>", texts);

        // Cleanup completes the first frame, and the full frame after it is the one in which the
        // fresh values are saved.
        _game.Cleanup();
        _game.RunFrame();

        Assert.Equal("{\"Core.Components.StoreCatalogPrice\":300}", _game.Stored("SimpleStore"));
        Assert.Equal([OwnedItem, LockedItem, LockedItem], new[] { 0, 1, 2 }.Select(i => _game.Stored("SimpleStoreItem_" + i)));
        Assert.Equal(
            "{\"Core.Components.StoreItemSelectedComponent\":false,\"Core.Components.StoreItemSoldComponent\":false,\"Core.Components.StorePremiumItemOpenPartsComponent\":0}",
            _game.Stored("PremiumStoreItem_1"));
        Assert.Equal("", _game.Stored("PremiumStore"));
        Assert.Empty(_game.errors);
    }

    [Fact]
    public void A_later_start_restores_ownership_selection_and_parts_and_takes_the_part_count_from_the_catalogue()
    {
        _game.WithStore(2, 2, 5);
        _game.preferences.SetString("SimpleStore", "{\"Core.Components.StoreCatalogPrice\":300}");
        // Item 0 is stored as owned but not selected, which differs from its fresh state of owned
        // and selected. The expected (true, false) therefore proves that the record wins over the
        // defaults.
        _game.preferences.SetString("SimpleStoreItem_0", "{\"Core.Components.StoreItemSelectedComponent\":false,\"Core.Components.StoreItemSoldComponent\":true}");
        _game.preferences.SetString("SimpleStoreItem_1", OwnedItem);
        _game.preferences.SetString("PremiumStoreItem_0", "{\"Core.Components.StoreItemSelectedComponent\":true,\"Core.Components.StoreItemSoldComponent\":true,\"Core.Components.StorePremiumItemOpenPartsComponent\":1}");
        _game.preferences.SetString("PremiumStoreItem_1", "{\"Core.Components.StoreItemSelectedComponent\":false,\"Core.Components.StoreItemSoldComponent\":false,\"Core.Components.StorePremiumItemOpenPartsComponent\":3}");
        _game.Start();

        _game.Execute();

        Assert.Equal([(true, false), (true, true)], _game.SimpleItems().Select(i => i.State()));
        // Both items are owned, so both are flagged for unlocking, although just the second is
        // selected.
        Assert.Equal([true, true], _game.SimpleItems().Select(i => i.isStoreUnlockItem));
        // Opened parts come from the records and totals from the catalogue: three opened parts
        // stored for the second item and a catalogue count of 5 give (3, 5).
        Assert.Equal([(1, 2), (3, 5)], _game.PremiumItems().Select(i => (i.storePremiumItemOpenParts.value, i.storePremiumItemTotalParts.value)));
        // The records were complete, so no store item and not the simple catalogue may ask to be
        // saved.
        Assert.All(_game.contexts.game.GetEntities().Where(e => e.hasStoreSimpleItem || e.hasStorePremiumItem || e.isStaticStoreSimpleCatalog), e => Assert.False(e.systemTriggerSaveData));
    }

    [Fact]
    public void Items_added_to_the_catalogue_after_a_first_start_start_fresh_and_the_stored_price_is_kept()
    {
        _game.WithStore(2);
        // The stored price of 250 differs from the configured 300, so the test can tell a kept
        // price from a fresh one.
        _game.preferences.SetString("SimpleStore", "{\"Core.Components.StoreCatalogPrice\":250}");
        _game.preferences.SetString("SimpleStoreItem_0", OwnedItem);
        _game.Start();

        // The first frame gives the new item its values and the second writes them, so one frame
        // would be too few to find its record.
        _game.RunFrames(2);

        Assert.Equal(250, _game.contexts.game.storeSimpleCatalogEntity!.storeCatalogPrice.value);
        Assert.Equal([(true, true), (false, false)], _game.SimpleItems().Select(i => i.State()));
        Assert.Equal("{\"Core.Components.StoreCatalogPrice\":250}", _game.Stored("SimpleStore"));
        Assert.Equal(LockedItem, _game.Stored("SimpleStoreItem_1"));
    }

    [Fact]
    public void A_lost_catalogue_record_gets_the_shipped_price_so_the_store_still_sells()
    {
        _game.WithStore(2);
        // The item records exist and just the catalogue record is missing, so the price must be
        // filled in independently of the items and then saved.
        _game.preferences.SetString("SimpleStoreItem_0", OwnedItem);
        _game.preferences.SetString("SimpleStoreItem_1", LockedItem);
        _game.Start();

        _game.RunFrames(2);

        Assert.Equal("{\"Core.Components.StoreCatalogPrice\":300}", _game.Stored("SimpleStore"));
    }

    [Fact]
    public void A_stored_item_record_missing_a_value_gets_the_fresh_value_and_is_saved_again()
    {
        _game.WithStore(2, 3);
        // Values are filled in one by one. Item 1 keeps its stored ownership and gains the fresh
        // selection of a locked item, false, so it ends owned but not selected.
        _game.preferences.SetString("SimpleStoreItem_1", "{\"Core.Components.StoreItemSoldComponent\":true}");
        // An empty record counts as missing all its values. Premium item 0 ships owned, so it
        // becomes selected and owned with 0 opened parts.
        _game.preferences.SetString("PremiumStoreItem_0", "{}");
        _game.Start();

        _game.RunFrames(2);

        Assert.Equal("{\"Core.Components.StoreItemSelectedComponent\":false,\"Core.Components.StoreItemSoldComponent\":true}", _game.Stored("SimpleStoreItem_1"));
        Assert.Equal(
            "{\"Core.Components.StoreItemSelectedComponent\":true,\"Core.Components.StoreItemSoldComponent\":true,\"Core.Components.StorePremiumItemOpenPartsComponent\":0}",
            _game.Stored("PremiumStoreItem_0"));
    }
}

/*
 * Checks what a selection request does to the items of a catalogue and to their saved state. The
 * constructor brings the simple catalogue to one owned but deselected item, one bought and
 * selected item and one locked item, so the tests find all three cases ready. Requests are raised
 * on the item's entity and take effect when the game next executes.
 */
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;

namespace Game.Tests.Services.Store;

/// <summary>One owned item per catalogue is the selected one; locked items and the selected item itself ignore a click.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class StoreSelectionTests : IDisposable
{
    private readonly FlowGame _game = new();

    public StoreSelectionTests()
    {
        _game.WithStore(3, 2).Start();
        _game.RunFrames(2);
        _game.GiveGold(StoreFlow.Price);
        _game.BuyRandomSimpleItem();
        // Lets the purchase be saved before a test begins, so that a save trigger seen later comes
        // from the test's own request.
        _game.RunFrame();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Selecting_an_owned_item_deselects_the_other_of_its_catalogue_only_and_saves_both()
    {
        var items = _game.SimpleItems();
        var first = items[0];
        var premium = _game.PremiumItems()[0];

        _game.Select(first);
        _game.RunFrame();

        Assert.Equal([first], items.Where(i => i.storeItemSelected.value));
        // The premium catalogue keeps its own selection, so a selected item there must survive a
        // change among the simple ones.
        Assert.True(premium.storeItemSelected.value);
        Assert.Equal("{\"Core.Components.StoreItemSelectedComponent\":true,\"Core.Components.StoreItemSoldComponent\":true}", _game.Stored("SimpleStoreItem_0"));
        // The draw decides whether item 1 or 2 was bought, so its index, which is also the number
        // in its storage key, is looked up.
        var bought = Array.IndexOf(items, items.Single(i => i != first && i.storeItemSold.value));
        Assert.Equal("{\"Core.Components.StoreItemSelectedComponent\":false,\"Core.Components.StoreItemSoldComponent\":true}", _game.Stored("SimpleStoreItem_" + bought));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_item_or_the_item_already_selected_ignores_the_request_and_nothing_is_saved(bool locked)
    {
        var items = _game.SimpleItems();
        var target = locked ? items.First(i => !i.storeItemSold.value) : items.Single(i => i.storeItemSelected.value);
        // Taken as a list before the request; a lazy query would compare the later state with
        // itself.
        var before = items.Select(i => i.State()).ToList();

        target.requestStoreTrySelectStoreItem = true;
        _game.Execute();

        Assert.Equal(before, items.Select(i => i.State()));
        Assert.All(items, i => Assert.False(i.systemTriggerSaveData));
    }
}

/*
 * Checks that entity components survive a trip through the preference store as JSON text keyed by
 * component type name. A test gives an entity a data key and components, raises a save or load
 * trigger and steps the headless game; the storage systems act on the trigger in an execute pass,
 * and the test reads the stored text, the entity or the log. xUnit builds a new instance for each
 * test case, so each has its own FlowGame and preference folder. FlowGame also sets the static
 * RootConfig.Instance, and tests in one xUnit collection do not run in parallel, so they cannot
 * swap it under each other.
 */
using Core.SystemsGroup.DataStorage;
using Engine;
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;

namespace Game.Tests.Flow.Storage;

/// <summary>Saving and loading entities through the preference store in the exact stored format.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class SavedProgressTests : IDisposable
{
    /// <summary>
    /// The exact text expected, without spaces: selected, sold, open parts, the reverse of the
    /// order in which the first test adds them.
    /// </summary>
    private const string PremiumItem =
        "{\"Core.Components.StoreItemSelectedComponent\":true,\"Core.Components.StoreItemSoldComponent\":false,\"Core.Components.StorePremiumItemOpenPartsComponent\":2}";

    private readonly FlowGame _game = new();

    public SavedProgressTests() => _game.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Saved_components_are_written_in_component_index_order_whatever_order_they_were_added_in()
    {
        var item = _game.contexts.game.CreateEntity();
        item.AddDataKey("PremiumStoreItem_0");
        item.AddStorePremiumItemOpenParts(2);
        item.AddStoreItemSold(false);
        item.AddStoreItemSelected(true);
        // The level index is not a saved component, so it must be absent from the stored text.
        item.AddLevelIndex(5);

        item.systemTriggerSaveData = true;
        _game.RunFrames(2);

        Assert.Equal(PremiumItem, _game.Stored("PremiumStoreItem_0"));
        Assert.Contains("<color=#FFFFFF>Данные: PremiumStoreItem_0 сохранены</color>", _game.messages.Select(m => m.text));
    }

    [Fact]
    public void A_save_and_a_load_in_a_later_run_through_the_preference_file_give_identical_text()
    {
        var item = _game.contexts.game.CreateEntity();
        item.AddDataKey("PremiumStoreItem_0");
        item.AddStoreItemSelected(true);
        item.AddStoreItemSold(false);
        item.AddStorePremiumItemOpenParts(2);
        _game.player.ReplacePlayerMoney(1234);
        _game.player.systemTriggerSaveData = true;
        item.systemTriggerSaveData = true;
        _game.RunFrames(3);

        // Passing the first game's folder makes the second game use the same preference file
        // without owning it, so disposing it leaves the folder for _game to delete.
        using var later = new FlowGame(_game.saveFolder).Start();
        var loaded = later.contexts.game.CreateEntity();
        loaded.AddDataKey("PremiumStoreItem_0");
        loaded.systemTriggerLoadData = true;
        later.RunFrame();
        later.player.systemTriggerSaveData = true;
        loaded.systemTriggerSaveData = true;
        later.RunFrame();

        Assert.Equal((true, false, 2), (loaded.storeItemSelected.value, loaded.storeItemSold.value, loaded.storePremiumItemOpenParts.value));
        // The test raises no load trigger on this player; the money arrives through the second
        // game's own start-up and first frame.
        Assert.Equal(1234, later.player.playerMoney.value);
        Assert.Equal(_game.Stored("playerData"), new PreferenceStore(_game.saveFolder).GetString("playerData"));
        Assert.Equal(PremiumItem, new PreferenceStore(_game.saveFolder).GetString("PremiumStoreItem_0"));
    }

    [Fact]
    public void A_save_requested_in_a_frame_writes_the_values_the_entity_holds_at_the_start_of_the_next()
    {
        _game.RunFrames(2);
        _game.Execute();
        // Execute has already run the storage systems for this frame, so the request waits for the
        // next one. Toggling the trigger must still lead to one write, holding the 77 set after
        // the request.
        _game.player.systemTriggerSaveData = true;
        _game.player.systemTriggerSaveData = false;
        _game.player.systemTriggerSaveData = true;
        _game.player.ReplacePlayerMoney(77);
        _game.Cleanup();
        var writesBefore = _game.messages.Count(m => m.text.Contains("Данные: playerData"));

        _game.RunFrame();

        Assert.Contains("\"Core.Components.PlayerMoneyComponent\":77", _game.Stored("playerData"));
        Assert.Equal(writesBefore + 1, _game.messages.Count(m => m.text.Contains("Данные: playerData")));
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, while 3.5 gives 4. Booleans give 1 or 0, and
    /// exponent form is accepted, 4e2 being 400.
    /// </summary>
    public static TheoryData<string, int> StoredNumbers => new()
    {
        { "1", 1 },
        { "2.5", 2 },
        { "3.5", 4 },
        { "2147483647", int.MaxValue },
        { "true", 1 },
        { "false", 0 },
        { "4e2", 400 },
    };

    [Theory]
    [MemberData(nameof(StoredNumbers))]
    public void Stored_numbers_and_booleans_convert_to_whole_numbers_with_halves_to_even(string stored, int expected)
    {
        var entity = LoadEntity("{\"Core.Components.PlayerMoneyComponent\":" + stored + "}");

        Assert.True(entity.systemTriggerLoadingDatasuccessful);
        Assert.Equal(expected, entity.playerMoney.value);
    }

    /// <summary>
    /// 0.25 must give true, so a fraction has to be compared with zero before any rounding to a
    /// whole number.
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("0.25", true)]
    [InlineData("-3", true)]
    [InlineData("true", true)]
    public void Stored_numbers_convert_to_booleans_as_true_when_not_zero(string stored, bool expected)
    {
        var entity = LoadEntity("{\"Core.Components.StoreItemSoldComponent\":" + stored + "}");

        Assert.Equal(expected, entity.storeItemSold.value);
    }

    [Fact]
    public void The_member_order_of_a_stored_object_does_not_matter()
    {
        var entity = LoadEntity("{\"Main.MetaModule.Components.SpellUpgradeCostComponent\":75,\"Main.MetaModule.Components.SpellLevelComponent\":2}");

        Assert.Equal((2, 75), (entity.spellLevel.value, entity.spellUpgradeCost.value));
    }

    [Fact]
    public void A_save_requested_before_the_storage_ran_and_again_later_in_that_frame_writes_the_later_values()
    {
        _game.RunFrames(2);
        _game.player.systemTriggerSaveData = true;

        _game.Execute();
        // The pass above meets the first request; the second comes after it, with new money, and
        // must not be lost in the cleanup between the two frames.
        _game.player.ReplacePlayerMoney(500);
        _game.player.systemTriggerSaveData = true;
        _game.Cleanup();
        _game.RunFrame();

        Assert.Contains("\"Core.Components.PlayerMoneyComponent\":500", _game.Stored("playerData"));
    }

    [Fact]
    public void An_entity_with_a_key_but_no_saved_components_is_stored_as_an_empty_object()
    {
        var entity = _game.contexts.game.CreateEntity();
        entity.AddDataKey("nothing");
        entity.AddLevelIndex(3);
        entity.systemTriggerSaveData = true;

        _game.RunFrames(2);

        Assert.Equal("{}", _game.Stored("nothing"));
    }

    [Fact]
    public void Load_and_save_requests_on_an_entity_without_a_key_are_ignored()
    {
        _game.RunFrames(2);
        var entity = _game.contexts.game.CreateEntity();
        entity.AddPlayerMoney(5);
        entity.systemTriggerLoadData = true;
        entity.systemTriggerSaveData = true;
        // A save and a failed load both log a line, so an unchanged message count over two frames
        // shows that neither happened.
        var messagesBefore = _game.messages.Count;

        _game.RunFrames(2);

        Assert.Equal(messagesBefore, _game.messages.Count);
        Assert.False(entity.systemTriggerLoadingDataFailed || entity.systemTriggerLoadingDatasuccessful);
    }

    [Fact]
    public void Nothing_stored_fails_the_load_with_its_log_line_and_leaves_the_entity_unchanged()
    {
        var entity = LoadEntity(string.Empty);

        Assert.True(entity.systemTriggerLoadingDataFailed);
        Assert.False(entity.systemTriggerLoadingDatasuccessful);
        Assert.DoesNotContain(SavedComponents.indices, entity.HasComponent);
        Assert.Contains("<color=#FFFFFF>LoadDataSystem файл с данными не найден</color>", _game.messages.Select(m => m.text));
    }

    [Fact]
    public void A_load_on_an_entity_that_already_holds_a_stored_component_takes_the_stored_value()
    {
        _game.preferences.SetString("again", "{\"Core.Components.PlayerMoneyComponent\":9}");
        var entity = _game.contexts.game.CreateEntity();
        entity.AddDataKey("again");
        // The component must be on the entity before the load runs, which LoadEntity does not
        // allow; the stored 9 then replaces the 1.
        entity.AddPlayerMoney(1);

        entity.systemTriggerLoadData = true;
        _game.Execute();

        Assert.True(entity.systemTriggerLoadingDatasuccessful);
        Assert.Equal(9, entity.playerMoney.value);
    }

    /// <summary>
    /// Stores the text under one key and loads it into a new entity with a single execute pass.
    /// Cleanup is left out so that the success and failure flags are still set for the caller. A
    /// zero-length text skips the store, which is how the missing-data case is made.
    /// </summary>
    private GameEntity LoadEntity(string stored)
    {
        if (stored.Length > 0)
        {
            _game.preferences.SetString("record", stored);
        }

        var entity = _game.contexts.game.CreateEntity();
        entity.AddDataKey("record");
        entity.systemTriggerLoadData = true;
        _game.Execute();
        return entity;
    }
}

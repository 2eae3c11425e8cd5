/*
 * Puts damaged or incomplete text into the preferences, starts the game and checks the entity, the
 * log and the stored records. Text is always written before the game executes, because the load
 * happens in the first Execute; a second frame is needed only where the newly stored record is
 * checked. Unreadable text must turn up unchanged under a backup key while fresh data takes its
 * place, whereas a readable record keeps its values and only gains the absent ones.
 */
using Engine;
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;

namespace Game.Tests.Flow.Storage;

/// <summary>
/// Stored text that the game never writes: it never throws out of the load and is never lost. Unreadable text
/// fails the load and is kept under a backup key with an error in the log, one line with no stack trace, since it
/// is foreseen; a readable record that lacks values is completed with fresh ones.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class CorruptStoredDataTests : IDisposable
{
    /// <summary>
    /// The name with its quotation marks, ready to be joined into a JSON object.
    /// </summary>
    private const string Money = "\"Core.Components.PlayerMoneyComponent\"";

    private readonly FlowGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rows cover broken JSON, text after the object, top-level values that are no object,
    /// names that do not belong to a player record, values that are no whole number, and a repeated
    /// name. Others break the range: 2147483648 is one more than an int can hold, gold and level
    /// may not be negative, and the loop count may not be 0, since it starts at 1.
    /// </summary>
    public static TheoryData<string> UnreadableTexts => new()
    {
        "{\"Core.Components.PlayerMoneyComponent\":",
        "not json at all",
        "{" + Money + ":5}trailing",
        "[1,2]",
        "42",
        "null",
        "{\"Core.Components.PlayerMoneyComponnet\":5}",
        "{\"Core.Components.DataKeyComponent\":5}",
        "{" + Money + ":\"5\"}",
        "{" + Money + ":null}",
        "{" + Money + ":[5]}",
        "{" + Money + ":{}}",
        "{" + Money + ":2147483648}",
        "{" + Money + ":99999999999999999999999}",
        "{" + Money + ":1e400}",
        "{" + Money + ":-1e20}",
        "{" + Money + ":5," + Money + ":6}",
        "{" + Money + ":-1}",
        "{" + Money + ":-2147483648}",
        "{\"Core.Components.PlayerGameLevelComponent\":-1}",
        "{\"Core.Components.PlayerCountGameLoopsComponent\":0}",
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void Unreadable_player_data_fails_the_load_keeps_the_text_aside_logs_an_error_and_starts_fresh(string stored)
    {
        _game.preferences.SetString("playerData", stored);
        _game.Start();

        // The first frame fails the load, sets the text aside and creates fresh data; the second
        // writes that data over the unreadable record.
        _game.RunFrames(2);

        // The backup must equal the stored text exactly, as the original key is overwritten by the
        // fresh record checked at the end.
        Assert.Equal(stored, _game.Stored("playerData.unreadable"));
        // Single also demands that there is no second error for the same record.
        var error = Assert.Single(_game.messages, m => m.level == LogLevel.Error);
        Assert.Contains("\"playerData\"", error.text);
        Assert.Contains("\"playerData.unreadable\"", error.text);
        Assert.Equal("", error.stackTrace);
        Assert.Equal(0, _game.player.playerMoney.value);
        Assert.Contains("Созданны новые данные игрока", string.Join("\n", _game.messages.Select(m => m.text)));
        Assert.StartsWith("{\"Core.Components.PlayerCountGameLoopsComponent\":1,", _game.Stored("playerData"));
    }

    [Fact]
    public void A_partly_read_record_adds_none_of_its_values_to_the_entity()
    {
        // The gold of 250 is readable and comes before the faulty level. Expecting 0 means values
        // reach the entity only once the whole record has been read.
        _game.preferences.SetString("playerData", "{" + Money + ":250,\"Core.Components.PlayerGameLevelComponent\":\"x\"}");
        _game.Start();

        _game.Execute();

        Assert.Equal(0, _game.player.playerMoney.value);
        Assert.Equal(0, _game.player.playerGameLevel.value);
    }

    /// <summary>
    /// Stored text, expected gold and expected level; what the text does not name falls back to the
    /// fresh value.
    /// </summary>
    public static TheoryData<string, int, int> IncompleteRecords => new()
    {
        { "{}", 0, 0 },
        { "{" + Money + ":250}", 250, 0 },
        { "{\"Core.Components.PlayerGameLevelComponent\":4}", 0, 4 },
    };

    [Theory]
    [MemberData(nameof(IncompleteRecords))]
    public void A_readable_record_that_lacks_values_is_completed_with_fresh_ones_and_stored_whole(string stored, int gold, int level)
    {
        _game.preferences.SetString("playerData", stored);
        _game.Start();

        _game.Execute();

        var player = _game.player;
        // Only gold and level vary between the rows; the loop count of 1 shows that absent values
        // take their proper starting value, not simply 0.
        Assert.Equal((gold, level, 0, 1, 0), (player.playerMoney.value, player.playerGameLevel.value, player.playerCountStartGames.value,
            player.playerCountGameLoops.value, player.playerTotalScore.value));
        Assert.Equal(level, _game.level.levelLoadRequest.value);
        Assert.True(_game.appState.transitionMainMenu);
        // Closes the frame begun by Execute, so that the next one can write the completed record.
        _game.Cleanup();
        _game.RunFrame();
        Assert.Equal(
            "{\"Core.Components.PlayerCountGameLoopsComponent\":1,\"Core.Components.PlayerCountStartGamesComponent\":0,"
            + $"\"Core.Components.PlayerGameLevelComponent\":{level},\"Core.Components.PlayerMoneyComponent\":{gold},\"Core.Components.PlayerTotalScoreComponent\":0}}",
            _game.Stored("playerData"));
        Assert.Empty(_game.errors);
        // An incomplete record counts as readable, so it leaves neither an error nor a backup.
        Assert.False(_game.preferences.HasKey("playerData.unreadable"));
    }

    [Fact]
    public void A_skill_record_that_lacks_its_cost_gets_the_base_cost()
    {
        // Level 4 is kept and the absent cost becomes the base cost of 50, with no adjustment for
        // the level.
        _game.preferences.SetString("TowerUpgrad", "{\"Main.MetaModule.Components.SpellLevelComponent\":4}");
        _game.Start();

        _game.RunFrames(2);

        var tower = _game.contexts.game.towerSkilEntity!;
        Assert.Equal((4, 50), (tower.spellLevel.value, tower.spellUpgradeCost.value));
        Assert.Equal("{\"Main.MetaModule.Components.SpellLevelComponent\":4,\"Main.MetaModule.Components.SpellUpgradeCostComponent\":50}", _game.Stored("TowerUpgrad"));
    }

    /// <summary>
    /// One row is cut off, one has level 0 although levels start at 1, and one has a negative cost;
    /// a single value out of range makes the whole record unreadable.
    /// </summary>
    [Theory]
    [InlineData("{\"Main.MetaModule.Components.SpellLevelComponent\":true,")]
    [InlineData("{\"Main.MetaModule.Components.SpellLevelComponent\":0}")]
    [InlineData("{\"Main.MetaModule.Components.SpellUpgradeCostComponent\":-50}")]
    public void Unreadable_skill_data_is_kept_aside_and_the_skill_starts_fresh(string stored)
    {
        _game.preferences.SetString("FireArrowUpgrade", stored);
        _game.Start();

        _game.RunFrames(2);

        Assert.Equal(stored, _game.Stored("FireArrowUpgrade.unreadable"));
        Assert.Equal(1, _game.contexts.game.fireArrowSkilEntity!.spellLevel.value);
    }

    [Fact]
    public void An_earlier_backup_is_never_overwritten_by_a_later_one()
    {
        // The backup key is already taken by other text, so the new text has to go to the key with
        // ".2" and both survive.
        _game.preferences.SetString("playerData.unreadable", "older");
        _game.preferences.SetString("playerData", "newer");
        _game.Start();

        _game.Execute();

        Assert.Equal("older", _game.Stored("playerData.unreadable"));
        Assert.Equal("newer", _game.Stored("playerData.unreadable.2"));
    }

    [Fact]
    public void The_same_unreadable_text_twice_is_kept_once()
    {
        // The backup already holds the very same text, so no second copy is made; otherwise equal
        // text would pile up under new keys.
        _game.preferences.SetString("playerData.unreadable", "broken");
        _game.preferences.SetString("playerData", "broken");
        _game.Start();

        _game.Execute();

        Assert.False(_game.preferences.HasKey("playerData.unreadable.2"));
        // Finding the text already kept does not turn the load into a success.
        Assert.True(_game.player.systemTriggerLoadingDataFailed);
    }

    [Fact]
    public void Every_load_ends_with_exactly_one_result_flag()
    {
        // Key "a" holds an empty but readable record and succeeds, "b" holds broken text and
        // fails, and "c" has nothing stored, which also counts as a failed load.
        _game.preferences.SetString("a", "{}");
        _game.preferences.SetString("b", "{{");
        _game.Start();
        var entities = new[] { "a", "b", "c" }.Select(key =>
        {
            // A key and the load flag are all these entities get, so the load does not depend on
            // an entity being the player or a skill.
            var entity = _game.contexts.game.CreateEntity();
            entity.AddDataKey(key);
            entity.systemTriggerLoadData = true;
            // ToList creates the three entities once and before Execute; a lazy query would create
            // new ones each time it is enumerated.
            return entity;
        }).ToList();

        _game.Execute();

        Assert.Equal([true, false, false], entities.Select(e => e.systemTriggerLoadingDatasuccessful));
        Assert.Equal([false, true, true], entities.Select(e => e.systemTriggerLoadingDataFailed));
        // The successful load of "{}" must add nothing to its entity: filling in fresh values is
        // not part of the load itself.
        Assert.DoesNotContain(entities, e => e.HasComponent(GameComponentsLookup.PlayerMoney));
    }
}

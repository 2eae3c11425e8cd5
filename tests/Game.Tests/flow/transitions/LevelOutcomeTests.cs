/*
 * Checks the effects of the start, victory and defeat transitions on the player's progress, the
 * gold, the stored record and the analytics events. The constructor fills the level configuration
 * before Start, then runs two frames so that tests begin from a settled game. A test arranges
 * values, raises a transition flag on the app state entity and steps the game; the event
 * parameters are read back from the analytic context. A save requested in one frame reaches the
 * store in the next, so tests of stored text run a further frame.
 */
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;
using Main.LevelModule;

namespace Game.Tests.Flow.Transitions;

/// <summary>Starting, winning and losing a level: the bookkeeping, the gold, the save and the analytics events.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class LevelOutcomeTests : IDisposable
{
    /// <summary>
    /// The wall clock stands still, so times set relative to this moment give exact durations.
    /// </summary>
    private readonly DateTime _now;

    private readonly FlowGame _game = new();

    public LevelOutcomeTests()
    {
        // The ten entries are null, so the list offers these tests only its length, which decides
        // when a loop of levels is complete.
        _game.config.levelsConfig.levels = Enumerable.Repeat<Level_vew>(null!, 10).ToList();
        _game.config.levelsConfig.Gold_for_level = 100;
        _game.config.levelsConfig.Gold_for_headshot = 10;
        _game.config.levelsConfig.Gold_for_masskillenemy = 20;
        _now = _game.wallClock.now;
        _game.Start();
        _game.RunFrames(2);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Victory_pays_the_level_gold_with_headshot_and_multi_kill_gold_and_saves_it_in_the_next_frame()
    {
        StartLevel();
        _game.player.ReplacePlayerMoney(50);
        _game.level.ReplaceHeadShotCount(2);
        _game.level.ReplaceXKillCount(1);

        _game.appState.transitionVictory = true;
        _game.Execute();

        // 50 held, plus 100 for the level, 2 headshots at 10 and 1 multi-kill at 20, makes 190.
        // The level's money reward holds the 100 alone, without the bonuses.
        Assert.Equal(190, _game.player.playerMoney.value);
        Assert.Equal(100, _game.level.moneyReward.value);
        Assert.False(_game.contexts.game.currentGameEntity!.isGameStarted);
        // Only the execute pass has run, so the save is requested but not yet written; the cleanup
        // and the full frame below complete it.
        Assert.True(_game.player.systemTriggerSaveData);
        _game.Cleanup();
        _game.RunFrame();
        Assert.Contains("\"Core.Components.PlayerMoneyComponent\":190", _game.Stored("playerData"));
        Assert.Contains("\"Core.Components.PlayerGameLevelComponent\":1", _game.Stored("playerData"));
    }

    /// <summary>
    /// With ten levels, the loop count rises when the new level is a multiple of ten: 9 to 10 takes
    /// it from 1 to 2, and 19 to 20 from 2 to 3. Going from 8 to 9 or from 0 to 1 leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 9, 1)]
    [InlineData(9, 1, 10, 2)]
    [InlineData(19, 2, 20, 3)]
    [InlineData(0, 1, 1, 1)]
    public void Victory_moves_the_player_on_a_level_and_counts_the_loops_of_the_level_list(int level, int loops, int nextLevel, int nextLoops)
    {
        _game.player.ReplacePlayerGameLevel(level);
        _game.player.ReplacePlayerCountGameLoops(loops);
        _game.level.ReplaceLevelIndex(level);

        _game.appState.transitionVictory = true;
        _game.RunFrame();

        Assert.Equal((nextLevel, nextLoops, level + 1), (_game.player.playerGameLevel.value, _game.player.playerCountGameLoops.value, _game.level.levelIndex.value));
    }

    [Fact]
    public void Victory_with_no_levels_configured_keeps_the_loop_count()
    {
        // Without a list there is no length to measure a loop by, so the count stays at 3 while
        // the level still moves from 0 to 1.
        _game.config.levelsConfig.levels = null;
        _game.player.ReplacePlayerCountGameLoops(3);

        _game.appState.transitionVictory = true;
        _game.RunFrame();

        Assert.Equal((1, 3), (_game.player.playerGameLevel.value, _game.player.playerCountGameLoops.value));
    }

    [Fact]
    public void Victory_reports_the_level_it_finished_with_whole_seconds_and_whole_percent()
    {
        _game.player.ReplacePlayerGameLevel(4);
        StartLevel();
        // Starting the level resets time and progress, so both are set after it. The fractions are
        // cut off, not rounded: 61.9 seconds gives 61, and 0.999 gives 99 percent.
        _game.level.ReplaceLevelGameTime(_now.AddSeconds(-61.9));
        _game.level.ReplaceLevelProgress(0.999f);

        _game.appState.transitionVictory = true;
        _game.Execute();

        var finish = FinishEvents().Single();
        // The stored level counts from 0, so 4 is reported as 5. A number taken after victory had
        // raised the level would come out as 6.
        Assert.Equal(5, finish["level_number"]);
        Assert.Equal("level_5", finish["level_name"]);
        Assert.Equal(1, finish["level_count"]);
        Assert.Equal(1, finish["level_loop"]);
        Assert.Equal("win", finish["result"]);
        Assert.Equal(61, finish["time"]);
        Assert.Equal(99, finish["progress"]);
        Assert.Equal(0, finish["continue"]);
        Assert.Equal(("normal", "normal", "normal", false), (finish["level_diff"], finish["level_type"], finish["game_mode"], finish["level_random"]));
    }

    [Fact]
    public void Defeat_reports_a_lost_level_and_changes_no_saved_value()
    {
        StartLevel();
        _game.level.ReplaceLevelGameTime(_now.AddSeconds(-30));
        _game.RunFrame();
        // The snapshot is taken once the level is running, and two frames follow the defeat, so a
        // save requested by the defeat would have had time to change the text.
        var stored = _game.Stored("playerData");

        _game.appState.transitionDefeat = true;
        _game.RunFrames(2);

        var finish = FinishEvents().Single();
        Assert.Equal("lose", finish["result"]);
        Assert.Equal(30, finish["time"]);
        Assert.Equal(1, finish["level_number"]);
        Assert.False(_game.contexts.game.currentGameEntity!.isGameStarted);
        Assert.Equal(0, _game.player.playerGameLevel.value);
        Assert.Equal(stored, _game.Stored("playerData"));
        Assert.Contains("<color=#FFEB04>Поражение</color>", _game.messages.Select(m => m.text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_victory_or_defeat_forced_before_any_level_started_reports_zero_time_and_progress(bool victory)
    {
        if (victory)
        {
            _game.appState.transitionVictory = true;
        }
        else
        {
            _game.appState.transitionDefeat = true;
        }

        _game.Execute();

        var finish = FinishEvents().Single();
        // No start has set the level's time here, so the report must fall back to 0 rather than
        // measure from an unset moment or log an error.
        Assert.Equal((0, 0), (finish["time"], finish["progress"]));
        Assert.Empty(_game.errors);
    }

    [Fact]
    public void Starting_a_level_counts_the_start_resets_progress_and_time_and_restarts_the_fire_arrow_reload_without_saving()
    {
        // The start event numbers the level from this index plus one, so 2 is reported as level 3.
        _game.level.ReplaceLevelIndex(2);
        _game.level.ReplaceLevelProgress(0.5f);
        _game.player.ReplacePlayerCountStartGames(4);
        var stored = _game.Stored("playerData");

        StartLevel();

        Assert.Equal(5, _game.player.playerCountStartGames.value);
        Assert.Equal(0f, _game.level.levelProgress.value);
        Assert.Equal(_now, _game.level.levelGameTime.value);
        Assert.True(_game.contexts.game.currentGameEntity!.isGameStarted);
        var reload = _game.contexts.game.fireArrowSkilEntity!.reloadSpell;
        Assert.Equal((0f, 1f), (reload.reloadProgress, reload.maxReloadTime));
        var start = _game.contexts.analytic.GetEntities().Single(e => e.hasAppMetricaLevelStartEvent).appMetricaLevelStartEvent.value.Parameters;
        Assert.Equal((3, "level_3", 5, 1), (start["level_number"], start["level_name"], start["level_count"], start["level_loop"]));
        Assert.Contains("<color=#FFEB04>Запуск уровня 3</color>", _game.messages.Select(m => m.text));
        // A save requested by the start would be written in the next frame, so the comparison
        // waits for two.
        _game.RunFrames(2);
        Assert.Equal(stored, _game.Stored("playerData"));
    }

    [Fact]
    public void The_start_count_stays_at_its_largest_value()
    {
        _game.player.ReplacePlayerCountStartGames(int.MaxValue);

        StartLevel();

        Assert.Equal(int.MaxValue, _game.player.playerCountStartGames.value);
    }

    [Fact]
    public void Gold_stays_at_its_largest_value_instead_of_wrapping()
    {
        // The 100 gold for the level would pass the limit by 90, so the sum must stop at
        // int.MaxValue.
        _game.player.ReplacePlayerMoney(int.MaxValue - 10);

        _game.appState.transitionVictory = true;
        _game.RunFrame();

        Assert.Equal(int.MaxValue, _game.player.playerMoney.value);
    }

    [Fact]
    public void The_level_stays_at_its_largest_value_instead_of_wrapping_and_is_saved_so()
    {
        // Both the level's increase and the plus one in the reported number would overflow here;
        // the player, the stored text and the event must all stay at int.MaxValue.
        _game.player.ReplacePlayerGameLevel(int.MaxValue);

        _game.appState.transitionVictory = true;
        _game.RunFrames(2);

        Assert.Equal(int.MaxValue, _game.player.playerGameLevel.value);
        Assert.Contains($"\"Core.Components.PlayerGameLevelComponent\":{int.MaxValue}", _game.Stored("playerData"));
        Assert.Equal(int.MaxValue, FinishEvents().Single()["level_number"]);
    }

    /// <summary>
    /// Runs a whole frame including cleanup, so the start flag is spent before the caller raises
    /// another transition. Progress and level time set before this call are overwritten.
    /// </summary>
    private void StartLevel()
    {
        _game.appState.transitionGame = true;
        _game.RunFrame();
    }

    /// <summary>
    /// The query is lazy and reads the context when enumerated, so call it after the transition has
    /// run. Callers use Single, which also fails if a finish is reported twice or not at all.
    /// </summary>
    private IEnumerable<Dictionary<string, object>> FinishEvents() =>
        _game.contexts.analytic.GetEntities().Where(e => e.hasAppMetricaLevelFinishEvent).Select(e => e.appMetricaLevelFinishEvent.value.Parameters);
}

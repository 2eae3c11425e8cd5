/*
 * Plays two levels through the interface and compares the labels with the configuration and the
 * game's entities. ScriptedArcher taps the buttons and wins the first level, while the second is
 * lost by running frames without shooting. View finds a view by its class and the screen it sits
 * on, using ScreenOf to climb to that screen. The steps form one story in a single game, so the
 * gold, level and labels of one stage are the starting point of the next.
 */
using Content;
using Core.Configs;
using Core.Ui.Base;
using Core.Ui.ViewElements;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.HudModule;

namespace Game.Tests.Ui;

/// <summary>
/// The game as a new player meets it, played only by pressing the buttons where they are drawn: the main menu,
/// a won level and its result, the next level, a lost one and its restart.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ScreensPlayThroughTests
{
    /// <summary>
    /// Stops a level that never ends from hanging the test: 60 * 120 = 7200 frames at most.
    /// </summary>
    private const int FrameLimit = 60 * 120;

    [Fact]
    public void A_player_wins_a_level_sees_its_gold_goes_on_loses_the_next_and_restarts_it()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var player = new ScriptedArcher(game);
        game.RunFrames(3);
        Assert.Equal(MainMenuLayout.ScreenName, OpenScreen());
        Assert.Equal("0", View<UiPlayerMoneyView>(game, MainMenuLayout.ScreenName).moneyTextField.text);

        player.Tap(MainMenuLayout.StartButtonName);
        Assert.Equal(GameScreenLayout.ScreenName, OpenScreen());
        // The label is kept for the whole test, so the later checks also prove that the same view
        // is refilled for a new level and after a restart.
        var kills = View<UIPanelEnemyCountview>(game, GameScreenLayout.ScreenName)._kill_allenemy;
        Assert.Equal("0/12", kills.text);
        var (headshots, multiKills, _) = player.PlayUntilTheLevelEnds();
        game.RunFrames(2);

        Assert.Equal(VictoryScreenLayout.ScreenName, OpenScreen());
        Assert.Equal("12/12", kills.text);
        var levels = RootConfig.Instance.levelsConfig;
        var result = View<UiLevelResultView>(game, VictoryScreenLayout.ScreenName);
        Assert.Equal(("1", $"+{levels.Gold_for_level}", $"+{headshots * levels.Gold_for_headshot}", $"+{multiKills * levels.Gold_for_masskillenemy}"),
            (result.levelcount.text, result.levelMoneyRewardTextField.text, result.levelHeadshotBonusTextField.text, result.levelMassKillBonusTextField.text));
        // Repeats the three rewards shown on the result screen as one sum. With 100 for the level,
        // 10 a headshot and 25 a multi-kill, two headshots and one multi-kill would make 145,
        // which the main menu must then show.
        var gold = levels.Gold_for_level + headshots * levels.Gold_for_headshot + multiKills * levels.Gold_for_masskillenemy;

        player.Tap(VictoryScreenLayout.NextButtonName);
        game.RunFrames(2);
        Assert.Equal(MainMenuLayout.ScreenName, OpenScreen());
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), View<UiPlayerMoneyView>(game, MainMenuLayout.ScreenName).moneyTextField.text);

        player.Tap(MainMenuLayout.StartButtonName);
        // Read from the level entity, since the second level's enemy count need not be the 12 of
        // the first.
        var total = game.contexts.game.currentGameLevelEntity!.enemyLevelAllWawe.value;
        Assert.Equal($"0/{total}", kills.text);
        // Nobody shoots, so the enemies bring the gate down. If the frame limit ends the wait
        // instead, the check for the defeat screen fails.
        RunWhile(game, () => game.contexts.game.currentGameEntity!.isGameStarted);
        game.RunFrames(2);
        Assert.Equal(DefeatScreenLayout.ScreenName, OpenScreen());
        // The game screen is no longer the open one, but View also searches inactive objects, so
        // its last health text can still be read.
        Assert.Equal("0", View<UiPlayerHealthView>(game, GameScreenLayout.ScreenName).text.text);

        // Restart leads to the main menu, not straight into the level, so Start has to be tapped
        // again.
        player.Tap(DefeatScreenLayout.RestartButtonName);
        game.RunFrames(2);
        Assert.Equal(MainMenuLayout.ScreenName, OpenScreen());
        player.Tap(MainMenuLayout.StartButtonName);

        Assert.True(game.contexts.game.currentGameEntity!.isGameStarted);
        Assert.Equal(GameScreenLayout.ScreenName, OpenScreen());
        // The same total with no kills shows that the lost level is offered again with its counter
        // reset.
        Assert.Equal($"0/{total}", kills.text);
        Assert.Empty(game.errors);
    }

    /// <summary>
    /// Gives null when no screen is current or the current one is not active in the scene, so a
    /// stale reference does not pass as an open screen.
    /// </summary>
    private static string? OpenScreen() => UIScreen.currentOpenScreen is { sceneObject.activeInHierarchy: true } screen ? screen.name : null;

    /// <summary>The view of the class on the named screen.</summary>
    private static T View<T>(GameTestWorld game, string screen) where T : Behaviour =>
        game.world.FindBehaviours<T>(includeInactive: true).Single(view => ScreenOf(view.transform) == screen);

    /// <summary>
    /// Begins at the view's own object and climbs the parents until one carries a UIScreen. A view
    /// outside any screen gives null, which matches no screen name.
    /// </summary>
    private static string? ScreenOf(Transform? t)
    {
        for (; t is not null; t = t.parent)
        {
            if (t.sceneObject.GetBehaviour<UIScreen>() is { } screen)
                return screen.name;
        }
        return null;
    }

    private static void RunWhile(GameTestWorld game, Func<bool> condition)
    {
        // The condition is tested before a frame is run, so nothing runs if it is false at the
        // start. Reaching the limit raises no error, so the caller has to check the outcome.
        for (var frame = 0; frame < FrameLimit && condition(); frame++)
            game.RunFrames(1);
    }
}

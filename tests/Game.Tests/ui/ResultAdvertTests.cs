/*
 * Wins a level by raising the victory transition, taps the multiplier button and checks the gold,
 * the open screen and the level number. No enemy is shot, so headshot and multi-kill bonuses do
 * not enter the sum.
 */
using Content;
using Core.Configs;
using Core.Ui.Base;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Ui;

/// <summary>The victory screen's advert button, pressed where it is drawn: the gold is multiplied and the level completes.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ResultAdvertTests
{
    [Fact]
    public void The_multiplier_advert_pays_the_multiplied_level_gold_and_goes_on_to_the_main_menu()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var player = new ScriptedArcher(game);
        game.RunFrames(3);
        player.Tap(MainMenuLayout.StartButtonName);
        game.contexts.state.appStateEntity!.transitionVictory = true;
        game.RunFrames(2);
        var levelGold = RootConfig.Instance.levelsConfig.Gold_for_level;
        var factor = game.contexts.game.adsCompleteLevelRewardEntity!.rewardMultiply.value;

        player.Tap(VictoryScreenLayout.MultiplyButtonName);
        game.RunFrames(2);

        // The factor applies to the whole level reward and replaces the plain payment: 100 gold
        // with a factor of 3 would leave 300, not 400.
        Assert.Equal(levelGold * factor, game.contexts.game.currentPlayerDataEntity!.playerMoney.value);
        Assert.Equal(MainMenuLayout.ScreenName, UIScreen.currentOpenScreen!.name);
        Assert.Equal(1, game.contexts.game.currentPlayerDataEntity!.playerGameLevel.value);
        Assert.Empty(game.errors);
    }
}

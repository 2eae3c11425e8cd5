/*
 * Checks how advert outcomes and money requests change the purse, the level reward and the app
 * state. The constructor brings the game to a state where the advert reward entities hold their
 * starting values; a test then puts a true or false result on one of them and executes the game.
 * Tests that look at the saved record go on with Cleanup and another frame, since saving happens a
 * frame after paying. WinLevel supplies a won level with its basic gold already paid.
 */
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;

namespace Game.Tests.Flow.Rewards;

/// <summary>
/// What a watched rewarded advert grants, by the reward it was shown for, and gold requests paid into the purse.
/// The advertising service's part is played by adding the outcome it would deliver.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class RewardTests : IDisposable
{
    private readonly FlowGame _game = new();

    /// <summary>
    /// The configuration is written before Start, and the advertising service is flagged as
    /// initialised before the two frames, because the reward entities get their multiplier and gold
    /// only once that service is ready. The frames also create and store the fresh player, whose
    /// purse is 0.
    /// </summary>
    public RewardTests()
    {
        _game.config.adsSettings.LeveleCompleteRewardMultiply = 3;
        _game.config.adsSettings.StoreMoneyReward = 50;
        _game.config.levelsConfig.Gold_for_level = 100;
        _game.Start();
        _game.contexts.advertisement.CreateEntity().isAdvertisementServiceInitialized = true;
        _game.RunFrames(2);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_watched_store_advert_pays_its_gold_in_the_same_frame_and_saves_it_in_the_next()
    {
        _game.player.ReplacePlayerMoney(120);

        // Adds 50 to the purse of 120, which gives the 170 expected below.
        _game.contexts.game.adsStoreRewardEntity!.ReplaceAdsRewardResult(true);
        _game.Execute();

        Assert.Equal(170, _game.player.playerMoney.value);
        Assert.Contains("<color=#FFFFFF>Начисление награды за рекламу: 50</color>", _game.messages.Select(m => m.text));
        // Execute ran on its own above, so Cleanup closes that frame first; the RunFrame after it
        // is the next frame, in which the save is written.
        _game.Cleanup();
        _game.RunFrame();
        Assert.Contains("\"Core.Components.PlayerMoneyComponent\":170", _game.Stored("playerData"));
    }

    [Fact]
    public void A_watched_level_advert_shows_the_multiplied_gold_pays_the_extra_once_and_each_completes_the_level()
    {
        // Winning pays the configured 100 on top of 20, hence 120.
        WinLevel(goldBefore: 20);
        Assert.Equal(120, _game.player.playerMoney.value);

        // The shown reward becomes 100 * 3 = 300. Of that, 100 was already paid with the victory,
        // so the purse gains 200 and goes from 120 to 320.
        _game.contexts.game.adsCompleteLevelRewardEntity!.ReplaceAdsRewardResult(true);
        _game.Execute();

        Assert.Equal(300, _game.level.moneyReward.value);
        Assert.Equal(320, _game.player.playerMoney.value);
        Assert.True(_game.appState.transitionCompleteLevelAndGetReward);
        _game.Cleanup();

        // A second result finds the reward already at 300; it must neither multiply it again to
        // 900 nor pay another 200.
        _game.contexts.game.adsCompleteLevelRewardEntity!.ReplaceAdsRewardResult(true);
        _game.RunFrame();
        Assert.Equal(300, _game.level.moneyReward.value);
        Assert.Equal(320, _game.player.playerMoney.value);
        // One more frame, so that the second completion is logged and the save is in the store
        // before both are checked.
        _game.RunFrame();
        // The advert was watched for the completion, so the second one completes too, with nothing more to pay.
        Assert.Equal(2, _game.messages.Count(m => m.text.Contains("Завершение миссии и получение награды:")));
        Assert.Contains("\"Core.Components.PlayerMoneyComponent\":320", _game.Stored("playerData"));
    }

    /// <summary>
    /// With factor 1 the multiplied reward equals the 100 already paid. With factor 3 the shown
    /// reward is set to 140 instead of the configured 100, and again nothing is added. In both rows
    /// the purse stays at the 100 from the victory, yet the completion is still requested.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_watched_level_advert_completes_the_level_also_when_nothing_more_is_due(int factor)
    {
        WinLevel(goldBefore: 0);
        _game.contexts.game.adsCompleteLevelRewardEntity!.ReplaceRewardMultiply(factor);
        _game.level.ReplaceMoneyReward(factor == 1 ? 100 : 140);

        _game.contexts.game.adsCompleteLevelRewardEntity!.ReplaceAdsRewardResult(true);
        _game.Execute();

        Assert.True(_game.appState.transitionCompleteLevelAndGetReward);
        Assert.Equal(100, _game.player.playerMoney.value);
    }

    [Fact]
    public void A_premium_advert_asks_the_store_for_a_part_and_a_revival_advert_only_logs()
    {
        // Both results arrive in the same frame, so each must be handled without hiding the other,
        // and neither may touch the purse.
        _game.contexts.game.adsPartStoreItemRewardEntity!.ReplaceAdsRewardResult(true);
        _game.contexts.game.adsRevivalRewardEntity!.ReplaceAdsRewardResult(true);
        _game.Execute();

        Assert.True(_game.contexts.game.storePremiumCatalogEntity!.requestStoreTryPurchaseRandomStoreItem);
        var texts = _game.messages.Select(m => m.text).ToList();
        Assert.Contains("<color=#FFFFFF>Отработка открытия премиум</color>", texts);
        Assert.Contains("<color=#FFFFFF>Отработка возрождения</color>", texts);
        Assert.Equal(0, _game.player.playerMoney.value);
    }

    [Fact]
    public void A_failed_advert_grants_nothing()
    {
        WinLevel(goldBefore: 0);
        // All four rewards receive a failed result at once; the 100 in the purse and the 100 shown
        // are what the victory alone left there.
        foreach (var reward in new[] { _game.contexts.game.adsCompleteLevelRewardEntity!, _game.contexts.game.adsStoreRewardEntity!,
                     _game.contexts.game.adsPartStoreItemRewardEntity!, _game.contexts.game.adsRevivalRewardEntity! })
        {
            reward.ReplaceAdsRewardResult(false);
        }

        _game.Execute();

        Assert.Equal((100, 100), (_game.player.playerMoney.value, _game.level.moneyReward.value));
        Assert.False(_game.appState.transitionCompleteLevelAndGetReward);
        Assert.False(_game.contexts.game.storePremiumCatalogEntity!.requestStoreTryPurchaseRandomStoreItem);
    }

    [Fact]
    public void A_money_request_pays_the_gold_of_its_entity_and_one_without_gold_is_ignored()
    {
        var paid = _game.contexts.game.CreateEntity();
        paid.AddMoneyReward(25);
        paid.isMoneyRewardRequest = true;
        // This request has no gold component, so it must add nothing to the 25 and must not stop
        // the other from being paid.
        _game.contexts.game.CreateEntity().isMoneyRewardRequest = true;

        _game.Execute();

        Assert.Equal(25, _game.player.playerMoney.value);
        // Read after Execute and before any Cleanup, while the request to save is still set on the
        // player.
        Assert.True(_game.player.systemTriggerSaveData);
    }

    /// <summary>
    /// Sets the purse first, since the victory pays its gold into it, then enters the game state
    /// and the victory state with a frame for each, so that one transition is processed before the
    /// next is requested.
    /// </summary>
    private void WinLevel(int goldBefore)
    {
        _game.player.ReplacePlayerMoney(goldBefore);
        _game.appState.transitionGame = true;
        _game.RunFrame();
        _game.appState.transitionVictory = true;
        _game.RunFrame();
    }
}

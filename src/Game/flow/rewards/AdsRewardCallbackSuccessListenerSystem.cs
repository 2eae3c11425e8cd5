using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Rewards;

/// <summary>Grants what a watched rewarded advert was shown for, by the reward it was shown for.</summary>
public sealed class AdsRewardCallbackSuccessListenerSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AdsRewardCallbackSuccessListenerSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AdsRewardResult);

    protected override bool Filter(GameEntity entity) => entity.hasAdsRewardResult && entity.adsRewardResult.value;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var reward in entities)
        {
            if (reward.isStaticAdsCompleteLevelReward)
            {
                MultiplyLevelReward(reward.rewardMultiply.value);
            }
            else if (reward.isStaticAdsStoreReward)
            {
                reward.isMoneyRewardRequest = true;
                Dbg.Log(string.Format("Начисление награды за рекламу: {0}", reward.moneyReward.value));
            }
            else if (reward.isStaticAdsRevivalReward)
            {
                Dbg.Log("Отработка возрождения");
            }
            else if (reward.isStaticAdsPartStoreItemReward)
            {
                _contexts.game.storePremiumCatalogEntity!.requestStoreTryPurchaseRandomStoreItem = true;
                Dbg.Log("Отработка открытия премиум");
            }
        }
    }

    /// <summary>
    /// The result screen shows the level gold times the factor, and the player gets what it shows: the victory
    /// paid the level gold already, so the extra is paid here. Only the level gold the victory set is multiplied,
    /// so a second advert result on the same result screen neither multiplies nor pays again. The watched advert
    /// completes the level in every case: it was shown for that.
    /// </summary>
    private void MultiplyLevelReward(int factor)
    {
        _contexts.state.appStateEntity!.transitionCompleteLevelAndGetReward = true;
        var level = _contexts.game.currentGameLevelEntity!;
        var levelGold = RootConfig.Instance.levelsConfig.Gold_for_level;
        if (!level.hasMoneyReward || level.moneyReward.value != levelGold)
            return;

        var shown = (int)Math.Clamp((long)levelGold * factor, int.MinValue, int.MaxValue);
        level.ReplaceMoneyReward(shown);
        PlayerPurse.Pay(_contexts.game.currentPlayerDataEntity!, (long)shown - levelGold);
    }
}

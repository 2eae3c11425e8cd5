/*
 * Waits until the advertisement context reports its service initialized, then fills the four
 * reward entities that InitializeGameSystem created. Each gets a show counter and an active state
 * from StartOffer; the level reward also gets its factor and the store reward its gold, both from
 * the ads settings.
 */
using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>Gives the four advert rewards their starting values once the advertising service is ready.</summary>
public sealed class AdsInitializeRewardGameSystem : ReactiveSystem<AdvertisementEntity>
{
    private readonly Contexts _contexts;

    public AdsInitializeRewardGameSystem(Contexts contexts)
        : base(contexts.advertisement) => _contexts = contexts;

    protected override ICollector<AdvertisementEntity> GetTrigger(IContext<AdvertisementEntity> context) =>
        context.CreateCollector(AdvertisementMatcher.AdvertisementServiceInitialized);

    protected override bool Filter(AdvertisementEntity entity) => true;

    protected override void Execute(List<AdvertisementEntity> entities)
    {
        var settings = RootConfig.Instance.adsSettings;
        var game = _contexts.game;
        foreach (var _ in entities)
        {
            var completeLevel = StartOffer(game.adsCompleteLevelRewardEntity!);
            // AdsRewardCallbackSuccessListenerSystem reads this factor after a watched advert:
            // with a factor of 3, a level worth 100 gold shows 300 and pays the extra 200.
            completeLevel.AddRewardMultiply(settings.LeveleCompleteRewardMultiply);
            var store = StartOffer(game.adsStoreRewardEntity!);
            store.AddMoneyReward(settings.StoreMoneyReward);
            StartOffer(game.adsPartStoreItemRewardEntity!);
            StartOffer(game.adsRevivalRewardEntity!);
        }
    }

    private static GameEntity StartOffer(GameEntity offer)
    {
        offer.AddAdsShowCounter(0);
        offer.AddAdsActiveState(true);
        return offer;
    }
}

/*
 * Supplies the rewarded advert's entity, trigger and service call to the loading flow inherited
 * from AdvertLoadingSystem.
 */
using Core.Services.GoogleAdMobService;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>Loads the rewarded advert.</summary>
public sealed class RewardedLoadingSystem : AdvertLoadingSystem
{
    public RewardedLoadingSystem(Contexts contexts)
        : base(contexts)
    {
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: without a rewarded entity this yields
    /// null.
    /// </summary>
    protected override AdvertisementEntity advert => advertisement.rewardedAdEntity!;

    /// <summary>
    /// RewardedAd in the matcher keeps interstitial load requests out.
    /// </summary>
    protected override ICollector<AdvertisementEntity> GetTrigger(IContext<AdvertisementEntity> context) =>
        context.CreateCollector(AdvertisementMatcher.AllOf(
            AdvertisementMatcher.RewardedAd, AdvertisementMatcher.AdvertisementState, AdvertisementMatcher.LoadAdvertisement));

    protected override void Load(IGoogleAdMobService service, AdvertisementEntity advert, Action loaded, Action failed) =>
        service.CreateRewardedAd(loaded, failed);
}

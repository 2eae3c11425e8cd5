/*
 * Supplies the interstitial's entity, trigger and service call to the loading flow inherited from
 * AdvertLoadingSystem.
 */
using Core.Services.GoogleAdMobService;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>Loads the interstitial advert.</summary>
public sealed class InterstitialLoadingSystem : AdvertLoadingSystem
{
    public InterstitialLoadingSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override AdvertisementEntity advert => advertisement.interstitialAdEntity!;

    /// <summary>
    /// All three components must be on one entity, so a load request on the rewarded advert's
    /// entity does not match here.
    /// </summary>
    protected override ICollector<AdvertisementEntity> GetTrigger(IContext<AdvertisementEntity> context) =>
        context.CreateCollector(AdvertisementMatcher.AllOf(
            AdvertisementMatcher.InterstitialAd, AdvertisementMatcher.AdvertisementState, AdvertisementMatcher.LoadAdvertisement));

    /// <summary>
    /// The outcome comes back only through the two callbacks.
    /// </summary>
    protected override void Load(IGoogleAdMobService service, AdvertisementEntity advert, Action loaded, Action failed) =>
        service.CreateInterstitialAd(loaded, failed);
}

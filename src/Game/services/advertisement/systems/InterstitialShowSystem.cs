/*
 * Plugs the interstitial's entity, trigger and show call into the flow inherited from
 * AdvertShowSystem, with the inherited Reload as the callback.
 */
using Core.Services.GoogleAdMobService;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>Shows the loaded interstitial and, once it has been seen, loads the next one.</summary>
public sealed class InterstitialShowSystem : AdvertShowSystem
{
    /// <summary>
    /// Built once in the constructor, so every show passes the same delegate instead of allocating
    /// another.
    /// </summary>
    private readonly Action _shown;

    public InterstitialShowSystem(Contexts contexts)
        : base(contexts) => _shown = Reload;

    protected override AdvertisementEntity advert => advertisement.interstitialAdEntity!;

    /// <summary>
    /// ShowAdvertisement on an entity without InterstitialAd does not match.
    /// </summary>
    protected override ICollector<AdvertisementEntity> GetTrigger(IContext<AdvertisementEntity> context) =>
        context.CreateCollector(AdvertisementMatcher.AllOf(
            AdvertisementMatcher.InterstitialAd, AdvertisementMatcher.AdvertisementState, AdvertisementMatcher.ShowAdvertisement));

    protected override void Show(IGoogleAdMobService service) => service.ShowInterstitial(_shown);
}

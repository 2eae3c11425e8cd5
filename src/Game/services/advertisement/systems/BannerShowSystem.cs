/*
 * Answers a show request on the banner entity once its state is Ready. The base class filters the
 * entity and clears the request, then calls Show here.
 */
using Core.Services.GoogleAdMobService;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>Shows the loaded banner; it stays loaded while shown.</summary>
public sealed class BannerShowSystem : AdvertShowSystem
{
    public BannerShowSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override AdvertisementEntity advert => advertisement.bannerAdEntity!;

    protected override ICollector<AdvertisementEntity> GetTrigger(IContext<AdvertisementEntity> context) =>
        context.CreateCollector(AdvertisementMatcher.AllOf(
            AdvertisementMatcher.BannerAd, AdvertisementMatcher.AdvertisementState, AdvertisementMatcher.ShowAdvertisement));

    /// <summary>
    /// Reload is not called, so the state stays Ready and a later request shows the same banner
    /// without another load.
    /// </summary>
    protected override void Show(IGoogleAdMobService service) => service.BannerShow(true);
}

using Core.Services.GoogleAdMobService;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>
/// Creates the banner where its position request says, at the bottom when both are asked. A load request
/// waits for a position request: taking it without one would leave the banner loading for ever.
/// </summary>
public sealed class BannerLoadingSystem : AdvertLoadingSystem
{
    public BannerLoadingSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override AdvertisementEntity advert => advertisement.bannerAdEntity!;

    protected override ICollector<AdvertisementEntity> GetTrigger(IContext<AdvertisementEntity> context) =>
        context.CreateCollector(AdvertisementMatcher
            .AllOf(AdvertisementMatcher.BannerAd, AdvertisementMatcher.AdvertisementState)
            .AnyOf(AdvertisementMatcher.BannerPositionOnBottom, AdvertisementMatcher.BannerPositionOnTop));

    protected override bool Filter(AdvertisementEntity entity) =>
        base.Filter(entity) && (entity.requestBannerPositionOnBottom || entity.requestBannerPositionOnTop);

    protected override void Load(IGoogleAdMobService service, AdvertisementEntity advert, Action loaded, Action failed)
    {
        if (advert.requestBannerPositionOnBottom)
        {
            service.CreateBannerAdOnBottom(loaded, failed);
        }
        else
        {
            service.CreateBannerAdOnTop(loaded, failed);
        }
    }
}

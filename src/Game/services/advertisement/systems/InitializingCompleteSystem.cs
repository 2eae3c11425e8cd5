/*
 * Reacts to the initialised flag that the service's callback sets on the service entity, and puts
 * the banner, interstitial and rewarded adverts into the loading cycle. The loading systems come
 * later in the same group and pick up the requests made here.
 */
using Core.Components.Advertisement;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>Once the service is ready, every advert starts unloaded and asks to be loaded.</summary>
public sealed class InitializingCompleteSystem : ReactiveSystem<AdvertisementEntity>
{
    private readonly AdvertisementContext _advertisement;

    public InitializingCompleteSystem(Contexts contexts)
        : base(contexts.advertisement) => _advertisement = contexts.advertisement;

    protected override ICollector<AdvertisementEntity> GetTrigger(IContext<AdvertisementEntity> context) =>
        context.CreateCollector(AdvertisementMatcher.AdvertisementServiceInitialized);

    protected override bool Filter(AdvertisementEntity entity) => entity.isAdvertisementServiceInitialized;

    protected override void Execute(List<AdvertisementEntity> entities)
    {
        // InitializeSystem creates these three entities in its constructor, so they exist before
        // this can run.
        AdvertisementEntity[] adverts = [_advertisement.bannerAdEntity!, _advertisement.interstitialAdEntity!, _advertisement.rewardedAdEntity!];
        foreach (var advert in adverts)
        {
            advert.ReplaceAdvertisementState(AdvertisementState.NotLoad);
        }

        // Loading needs both NotLoad and this request; the banner also waits for a position
        // request.
        foreach (var advert in adverts)
        {
            advert.requestLoadAdvertisement = true;
        }
    }
}

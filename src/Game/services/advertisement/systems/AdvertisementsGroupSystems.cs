using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>
/// The adverts: shows come before loads, so an advert shown in a frame is loaded again in the same frame;
/// the state events then report what each advert holds at the end of the group.
/// </summary>
public sealed class AdvertisementsGroupSystems : Feature
{
    public AdvertisementsGroupSystems(Contexts contexts)
    {
        Add(new InitializeSystem(contexts));
        Add(new InitializingCompleteSystem(contexts));
        Add(new DisableAdvertisementSystem(contexts));
        Add(new BannerShowSystem(contexts));
        Add(new InterstitialShowSystem(contexts));
        Add(new RewardedShowSystem(contexts));
        Add(new BannerLoadingSystem(contexts));
        Add(new InterstitialLoadingSystem(contexts));
        Add(new RewardedLoadingSystem(contexts));
        Add(new AdvertisementEventSystems(contexts));
        Add(new AdvertisementCleanupSystems(contexts));
    }
}

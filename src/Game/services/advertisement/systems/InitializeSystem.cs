using Core.Services.GoogleAdMobService;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>
/// Creates the advertising service and the three advert entities while the tree is built, so that later
/// groups find them, and starts the service in the initialise pass.
/// </summary>
public sealed class InitializeSystem : IInitializeSystem
{
    private readonly AdvertisementContext _advertisement;

    public InitializeSystem(Contexts contexts)
    {
        _advertisement = contexts.advertisement;
        _advertisement.SetService(new GoogleAdMobService());

        var banner = _advertisement.CreateEntity();
        banner.isBannerAd = true;
        banner.isDeactivatingAd = true;

        var interstitial = _advertisement.CreateEntity();
        interstitial.isInterstitialAd = true;
        interstitial.isDeactivatingAd = true;

        _advertisement.CreateEntity().isRewardedAd = true;
    }

    public void Initialize() =>
        _advertisement.service.value.Initialize(() => _advertisement.serviceEntity!.isAdvertisementServiceInitialized = true);
}

/*
 * Wires an advertisement group to fresh contexts and lets a test advance it one frame at a time,
 * with shortcuts to the three advert entities and a short text form of their state.
 */
using Core.Services.GoogleAdMobService;
using Core.SystemsGroup.Advertisement;

namespace Game.Tests.Services.Advertisement;

/// <summary>The advertisement group on contexts of its own, run frame by frame.</summary>
public sealed class AdvertTestBed
{
    public AdvertTestBed(IGoogleAdMobService? service = null)
    {
        // Building the group creates the service entity and the adverts, so a given service must
        // replace the built one after this line and before Initialize runs on it.
        systems = new AdvertisementsGroupSystems(contexts);
        if (service is not null)
        {
            contexts.advertisement.ReplaceService(service);
        }

        systems.Initialize();
    }

    public Contexts contexts { get; } = new();

    public AdvertisementsGroupSystems systems { get; }

    public AdvertisementContext advertisement => contexts.advertisement;

    public AdvertisementEntity banner => advertisement.bannerAdEntity!;

    public AdvertisementEntity interstitial => advertisement.interstitialAdEntity!;

    public AdvertisementEntity rewarded => advertisement.rewardedAdEntity!;

    public void RunFrame()
    {
        systems.Execute();
        systems.Cleanup();
    }

    public GameEntity WaitingReward()
    {
        var reward = contexts.game.CreateEntity();
        reward.isAdsGameShowRequest = true;
        return reward;
    }

    /// <summary>
    /// Joins state and open requests, so an unloaded advert that still wants loading reads "NotLoad
    /// +load", and one without a state reads "none".
    /// </summary>
    public static string Describe(AdvertisementEntity advert) =>
        (advert.hasAdvertisementState ? advert.advertisementState.value.ToString() : "none")
        + (advert.requestLoadAdvertisement ? " +load" : "")
        + (advert.requestShowAdvertisement ? " +show" : "");
}

/*
 * Reacts to a disable request on the service entity by moving the adverts marked as deactivating
 * to Disabled, then telling the service. It runs ahead of the show and load systems in the group,
 * so they already see the new state in the same pass.
 */
using Core.Components.Advertisement;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>Turns the banner and the interstitial off for good; the rewarded advert stays.</summary>
public sealed class DisableAdvertisementSystem : ReactiveSystem<AdvertisementEntity>
{
    private readonly AdvertisementContext _advertisement;
    private readonly IGroup<AdvertisementEntity> _deactivatingAdverts;
    /// <summary>
    /// Refilled on each run, so walking the group needs no new list.
    /// </summary>
    private readonly List<AdvertisementEntity> _buffer = [];

    public DisableAdvertisementSystem(Contexts contexts)
        : base(contexts.advertisement)
    {
        _advertisement = contexts.advertisement;
        _deactivatingAdverts = _advertisement.GetGroup(AdvertisementMatcher.DeactivatingAd);
    }

    protected override ICollector<AdvertisementEntity> GetTrigger(IContext<AdvertisementEntity> context) =>
        context.CreateCollector(AdvertisementMatcher.AllOf(AdvertisementMatcher.Service, AdvertisementMatcher.DisableAdvertisement));

    protected override bool Filter(AdvertisementEntity entity) => entity.requestDisableAdvertisement;

    protected override void Execute(List<AdvertisementEntity> entities)
    {
        foreach (var advert in _deactivatingAdverts.GetEntities(_buffer))
        {
            // The load filter wants NotLoad and the show filter wants Ready, so requests still on
            // a Disabled advert go unanswered.
            advert.ReplaceAdvertisementState(AdvertisementState.Disabled);
        }

        _advertisement.service.value.DisableBannerAndInterstitialAd();
    }
}

using Core.Components.Advertisement;
using Core.Services.GoogleAdMobService;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>
/// Loads one advert format when it is unloaded and asked for: Loading while the service works, then Ready,
/// or back to unloaded without a new request when the load fails.
/// </summary>
public abstract class AdvertLoadingSystem : ReactiveSystem<AdvertisementEntity>
{
    private readonly Action _loaded;
    private readonly Action _failed;

    protected AdvertLoadingSystem(Contexts contexts)
        : base(contexts.advertisement)
    {
        advertisement = contexts.advertisement;
        _loaded = () => advert.ReplaceAdvertisementState(AdvertisementState.Ready);
        _failed = () => advert.ReplaceAdvertisementState(AdvertisementState.NotLoad);
    }

    protected AdvertisementContext advertisement { get; }

    /// <summary>The format's own advert entity.</summary>
    protected abstract AdvertisementEntity advert { get; }

    protected override bool Filter(AdvertisementEntity entity) =>
        entity.hasAdvertisementState && entity.advertisementState.value == AdvertisementState.NotLoad && entity.requestLoadAdvertisement;

    protected override void Execute(List<AdvertisementEntity> entities)
    {
        var loading = advert;
        loading.requestLoadAdvertisement = false;
        loading.ReplaceAdvertisementState(AdvertisementState.Loading);
        Load(advertisement.service.value, loading, _loaded, _failed);
    }

    protected abstract void Load(IGoogleAdMobService service, AdvertisementEntity advert, Action loaded, Action failed);
}

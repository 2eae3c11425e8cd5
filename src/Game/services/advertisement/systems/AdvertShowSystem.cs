using Core.Components.Advertisement;
using Core.Services.GoogleAdMobService;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>
/// Shows one advert format when it is ready and asked for. A request made before the advert is ready stays
/// on it, and the change to Ready collects the advert again, so the request is served then.
/// </summary>
public abstract class AdvertShowSystem : ReactiveSystem<AdvertisementEntity>
{
    protected AdvertShowSystem(Contexts contexts)
        : base(contexts.advertisement) => advertisement = contexts.advertisement;

    protected AdvertisementContext advertisement { get; }

    /// <summary>The format's own advert entity.</summary>
    protected abstract AdvertisementEntity advert { get; }

    protected override bool Filter(AdvertisementEntity entity) =>
        entity.hasAdvertisementState && entity.advertisementState.value == AdvertisementState.Ready && entity.requestShowAdvertisement;

    protected override void Execute(List<AdvertisementEntity> entities)
    {
        advert.requestShowAdvertisement = false;
        Show(advertisement.service.value);
    }

    protected abstract void Show(IGoogleAdMobService service);

    /// <summary>A shown advert is used up: it goes back to unloaded and asks for the next one.</summary>
    protected void Reload()
    {
        var shown = advert;
        shown.ReplaceAdvertisementState(AdvertisementState.NotLoad);
        shown.requestLoadAdvertisement = true;
    }
}

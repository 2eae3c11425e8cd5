using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.InAppPurchase;

/// <summary>
/// An owned remove-ads product marks the store as ad-free and asks the advertising service to turn the
/// banner and interstitial off, which the advertisement group answers in the same frame.
/// </summary>
public sealed class PurchaseHandlerSystem : ReactiveSystem<InAppPurchaseEntity>
{
    private readonly Contexts _contexts;

    public PurchaseHandlerSystem(Contexts contexts)
        : base(contexts.inAppPurchase) => _contexts = contexts;

    protected override ICollector<InAppPurchaseEntity> GetTrigger(IContext<InAppPurchaseEntity> context) =>
        context.CreateCollector(InAppPurchaseMatcher.ProductStatus);

    protected override bool Filter(InAppPurchaseEntity entity) => entity.hasProductStatus && entity.productStatus.value;

    protected override void Execute(List<InAppPurchaseEntity> entities)
    {
        var removeAdsProductId = RootConfig.Instance.servicesSettings.inAppPurchaseSettings.GetRemoveAdsProductId();

        // Without a remove-ads product in the store, no product removes adverts, not even one without an id.
        if (removeAdsProductId.Length == 0)
        {
            return;
        }

        foreach (var product in entities)
        {
            if (product.hasProductId && product.productId.value == removeAdsProductId)
            {
                _contexts.inAppPurchase.serviceEntity!.isRemoveAds = true;
                _contexts.advertisement.serviceEntity!.requestDisableAdvertisement = true;
            }
        }
    }
}

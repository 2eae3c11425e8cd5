using Ecs;

namespace Core.SystemsGroup.InAppPurchase;

/// <summary>
/// Passes each purchase request to the store. A bought product becomes owned; either answer clears the
/// request, and a refusal changes nothing else.
/// </summary>
public sealed class PurchaseRequestProcessingSystem : ReactiveSystem<InAppPurchaseEntity>
{
    private readonly InAppPurchaseContext _inAppPurchase;

    public PurchaseRequestProcessingSystem(Contexts contexts)
        : base(contexts.inAppPurchase) => _inAppPurchase = contexts.inAppPurchase;

    protected override ICollector<InAppPurchaseEntity> GetTrigger(IContext<InAppPurchaseEntity> context) =>
        context.CreateCollector(InAppPurchaseMatcher.PurchaseProduct);

    protected override bool Filter(InAppPurchaseEntity entity) => entity.hasProductId;

    protected override void Execute(List<InAppPurchaseEntity> entities)
    {
        var service = _inAppPurchase.service.value;
        foreach (var product in entities)
        {
            service.RequestPurchase(
                product.productId.value,
                () =>
                {
                    product.ReplaceProductStatus(true);
                    product.requestPurchaseProduct = false;
                },
                _ => product.requestPurchaseProduct = false);
        }
    }
}

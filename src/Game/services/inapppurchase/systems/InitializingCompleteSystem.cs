/*
 * Turns the store's initialized flag into a ProductStatus on each entity with a product id, by
 * asking the service. PurchaseHandlerSystem collects those statuses, so an owned remove-ads
 * product takes effect through this pass.
 */
using Ecs;

namespace Core.SystemsGroup.InAppPurchase;

/// <summary>Once the store is ready, every product learns from it whether it is owned.</summary>
public sealed class InitializingCompleteSystem : ReactiveSystem<InAppPurchaseEntity>
{
    private readonly InAppPurchaseContext _inAppPurchase;
    private readonly IGroup<InAppPurchaseEntity> _products;
    private readonly List<InAppPurchaseEntity> _buffer = [];

    public InitializingCompleteSystem(Contexts contexts)
        : base(contexts.inAppPurchase)
    {
        _inAppPurchase = contexts.inAppPurchase;
        _products = _inAppPurchase.GetGroup(InAppPurchaseMatcher.ProductId);
    }

    protected override ICollector<InAppPurchaseEntity> GetTrigger(IContext<InAppPurchaseEntity> context) =>
        context.CreateCollector(InAppPurchaseMatcher.InAppPurchaseServiceInitialized);

    protected override bool Filter(InAppPurchaseEntity entity) => entity.isInAppPurchaseServiceInitialized;

    protected override void Execute(List<InAppPurchaseEntity> entities)
    {
        var service = _inAppPurchase.service.value;
        // The collected entities only signal readiness; the products come from the group.
        foreach (var product in _products.GetEntities(_buffer))
        {
            // False is written too, but PurchaseHandlerSystem's filter lets only true through.
            product.ReplaceProductStatus(service.RequestProductStatus(product.productId.value));
        }
    }
}

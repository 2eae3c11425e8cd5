using Ecs;

namespace Core.SystemsGroup.InAppPurchase;

/// <summary>
/// Passes a restore request to the store. After a restore each product that the store reports as owned is
/// owned again; a product never bought is not given away. Either answer clears the request.
/// </summary>
public sealed class RestoreTransactionProcessingSystem : ReactiveSystem<InAppPurchaseEntity>
{
    private readonly InAppPurchaseContext _inAppPurchase;
    private readonly IGroup<InAppPurchaseEntity> _products;
    private readonly List<InAppPurchaseEntity> _buffer = [];
    private readonly Action _restored;
    private readonly Action _failed;

    public RestoreTransactionProcessingSystem(Contexts contexts)
        : base(contexts.inAppPurchase)
    {
        _inAppPurchase = contexts.inAppPurchase;
        _products = _inAppPurchase.GetGroup(InAppPurchaseMatcher.ProductId);
        _restored = Restored;
        _failed = ClearRequest;
    }

    protected override ICollector<InAppPurchaseEntity> GetTrigger(IContext<InAppPurchaseEntity> context) =>
        context.CreateCollector(InAppPurchaseMatcher.RestoreProducts);

    protected override bool Filter(InAppPurchaseEntity entity) => entity.isInAppPurchaseServiceInitialized;

    protected override void Execute(List<InAppPurchaseEntity> entities) =>
        _inAppPurchase.service.value.RequestRestoreTransactions(_restored, _failed);

    private void Restored()
    {
        var service = _inAppPurchase.service.value;
        foreach (var product in _products.GetEntities(_buffer))
        {
            if (service.RequestProductStatus(product.productId.value))
            {
                product.ReplaceProductStatus(true);
            }
        }

        ClearRequest();
    }

    private void ClearRequest() => _inAppPurchase.serviceEntity!.requestRestoreProducts = false;
}

using Core.Configs;

namespace Core.Services.InAppPurchase;

/// <summary>
/// The purchase service of this platform, which has no store: it answers from the configured products, at
/// once and inside the call, and a purchase succeeds for every product listed there.
/// </summary>
public sealed class InAppPurchaseService : IInAppPurchaseService
{
    private const string Price = "0";

    // Kept, not copied: the product list is read afresh at every call.
    private readonly InAppPurchaseSettings _settings;

    public InAppPurchaseService()
        : this(RootConfig.Instance.servicesSettings.inAppPurchaseSettings)
    {
    }

    public InAppPurchaseService(InAppPurchaseSettings settings) => _settings = settings;

    public static string FailedPurchaseMessageWhenProductIdNotFound(string productId) =>
        "InAppPurchaseService.RequestPurchase Product id = " + productId + " not exists!";

    public void Initialize(Action? complete, Action? failed)
    {
        if (_settings.IsEmpty())
        {
            failed?.Invoke();
        }
        else
        {
            complete?.Invoke();
        }
    }

    /// <summary>Only a bought non-consumable stays owned; consumables and subscriptions never count.</summary>
    public bool RequestProductStatus(string productId) =>
        _settings.ProductCatalogItems.Any(item => item.id == productId && item.type == ProductType.NonConsumable && item.Purchased);

    public string RequestProductPrice(string productId) => Price;

    public void RequestPurchase(string productId, Action? complete, Action<string>? failed)
    {
        var found = false;
        foreach (var item in _settings.ProductCatalogItems)
        {
            if (item.id == productId)
            {
                item.Purchased = true;
                found = true;
            }
        }

        if (found)
        {
            complete?.Invoke();
        }
        else
        {
            failed?.Invoke(FailedPurchaseMessageWhenProductIdNotFound(productId));
        }
    }

    public void RequestRestoreTransactions(Action? complete, Action? failed) => complete?.Invoke();
}

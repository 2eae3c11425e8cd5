namespace Core.Services.InAppPurchase;

/// <summary>Settings of the purchase service: the products on sale.</summary>
public sealed class InAppPurchaseSettings
{
    public ProductCatalogItem[]? productCatalogItems;

    public IEnumerable<ProductCatalogItem> ProductCatalogItems => productCatalogItems ?? [];

    public bool IsEmpty() => productCatalogItems is null || productCatalogItems.Length == 0;

    /// <summary>The id of the first product that removes adverts; empty when none does.</summary>
    public string GetRemoveAdsProductId() =>
        ProductCatalogItems.FirstOrDefault(static item => item.isRemoveAdsProduct)?.id ?? "";
}

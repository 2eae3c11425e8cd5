namespace Core.Services.InAppPurchase;

/// <summary>One product of the store, as configured.</summary>
public sealed class ProductCatalogItem
{
    public string id;
    public ProductType type;

    /// <summary>Buying it turns the banner and interstitial adverts off.</summary>
    public bool isRemoveAdsProduct;

    public ProductCatalogItem(string id, ProductType type, bool isRemoveAdsProduct)
    {
        this.id = id;
        this.type = type;
        this.isRemoveAdsProduct = isRemoveAdsProduct;
    }

    public string ID => id;

    public ProductType Type => type;

    public bool IsRemoveAdsProduct => isRemoveAdsProduct;

    /// <summary>Bought while the program runs; not part of the asset and not saved.</summary>
    public bool Purchased { get; set; }
}

/*
 * Pairs the gold-priced catalogue with the advert-opened one, both initially empty.
 */
namespace Core.Configs;

/// <summary>The two store catalogues.</summary>
public sealed class StoreCatalogStorage
{
    public StoreCatalog SimpleStoreCatalog = new();
    public PremiumCatalog PremiumStoreCatalog = new();
}

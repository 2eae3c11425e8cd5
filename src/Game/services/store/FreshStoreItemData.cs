using Core.Configs;

namespace Core.SystemsGroup.GameStore;

/// <summary>
/// A store item's values on a first start: owned and selected exactly when the catalogue ships it owned,
/// no premium parts opened. A stored record that lacks a value gets the fresh one for it.
/// </summary>
public static class FreshStoreItemData
{
    /// <summary>Adds each fresh value the item lacks; tells whether any was missing.</summary>
    public static bool AddMissing(GameEntity item)
    {
        var shippedOwned = item.hasStoreSimpleItem ? item.storeSimpleItem.value.isSold : item.storePremiumItem.value.isSold;
        var added = false;
        if (!item.hasStoreItemSold)
        {
            item.AddStoreItemSold(shippedOwned);
            added = true;
        }

        if (!item.hasStoreItemSelected)
        {
            item.AddStoreItemSelected(shippedOwned);
            added = true;
        }

        if (item.hasStorePremiumItem && !item.hasStorePremiumItemOpenParts)
        {
            item.AddStorePremiumItemOpenParts(0);
            added = true;
        }

        return added;
    }

    /// <summary>Gives a simple catalogue that sells something the shipped price when it has none; a stored price is kept.</summary>
    public static bool AddMissingPrice(GameEntity simpleCatalog)
    {
        var shipped = RootConfig.Instance.storeCatalogStorage.SimpleStoreCatalog;
        if (simpleCatalog.hasStoreCatalogPrice || shipped.items.Length == 0)
        {
            return false;
        }

        simpleCatalog.AddStoreCatalogPrice(shipped.catalogPrice);
        return true;
    }
}

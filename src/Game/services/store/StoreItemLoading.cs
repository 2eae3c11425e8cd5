using Core.Ui.Base;

namespace Core.SystemsGroup.GameStore;

/// <summary>The end of a store item's load, the same for both catalogues.</summary>
public static class StoreItemLoading
{
    /// <summary>
    /// Fills what a stored record lacked (saved again at once), binds the item to its catalogue's view if the
    /// scene has one, and shows an owned item unlocked.
    /// </summary>
    public static void Complete(GameEntity item, UIViewElement? catalogView)
    {
        if (FreshStoreItemData.AddMissing(item))
        {
            item.systemTriggerSaveData = true;
            Dbg.LogWarning($"The store item under \"{item.dataKey.value}\" lacked some values; they start fresh");
        }

        catalogView?.Link(item);
        if (item.storeItemSold.value)
        {
            item.isStoreUnlockItem = true;
        }
    }
}

using Core.Ui.Store;

namespace Core.Configs;

/// <summary>Templates of the store item views.</summary>
public sealed class ResourceStorage
{
    public UiSimpleStoreItemView? UiSimpleStoreItemPrefab;
    public UiPremiumStoreItemView? UiPremiumStoreItemPrefab;
}

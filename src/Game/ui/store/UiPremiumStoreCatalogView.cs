/*
 * Supplies the premium item prefab from the resource storage; the base class instantiates and
 * links a copy per item.
 */
using Core.Configs;

namespace Core.Ui.Store;

/// <summary>The premium catalogue's page.</summary>
public sealed class UiPremiumStoreCatalogView : UiStoreCatalogView<UiPremiumStoreItemView>
{
    protected override UiPremiumStoreItemView? itemTemplate => RootConfig.Instance.resourceStorage.UiPremiumStoreItemPrefab;
}

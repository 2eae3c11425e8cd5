/*
 * Supplies the simple item prefab from the resource storage; the base class instantiates and links
 * a copy per item.
 */
using Core.Configs;

namespace Core.Ui.Store;

/// <summary>The simple catalogue's page.</summary>
public sealed class UiSimpleStoreCatalogView : UiStoreCatalogView<UiSimpleStoreItemView>
{
    protected override UiSimpleStoreItemView? itemTemplate => RootConfig.Instance.resourceStorage.UiSimpleStoreItemPrefab;
}

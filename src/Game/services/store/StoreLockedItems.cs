using Ecs;

namespace Core.SystemsGroup.GameStore;

/// <summary>The items of one catalogue that are not owned yet, and a fair draw among them.</summary>
public sealed class StoreLockedItems
{
    private readonly IGroup<GameEntity> _items;
    private readonly List<GameEntity> _locked = [];

    public StoreLockedItems(IGroup<GameEntity> items) => _items = items;

    /// <summary>One of the catalogue's locked items, each as likely as the others; none when all are owned.</summary>
    public GameEntity? DrawOne()
    {
        _locked.Clear();
        foreach (var item in _items)
        {
            if (item.hasStoreItemSold && !item.storeItemSold.value)
            {
                _locked.Add(item);
            }
        }

        return _locked.Count == 0 ? null : _locked[Engine.Random.Range(0, _locked.Count)];
    }
}

namespace Core.Configs;

/// <summary>The catalogue whose random unlocks are bought with gold. An item's position is its identity in saved data.</summary>
public sealed class StoreCatalog
{
    public int catalogPrice;
    public SimpleStoreItem[] items = [];
}

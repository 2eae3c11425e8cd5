using Engine;

namespace Core.Configs;

/// <summary>One item of the premium store catalogue, as configured.</summary>
public sealed class PremiumStoreItem
{
    public string Idkey = "";

    /// <summary>Owned (and selected) from the first start.</summary>
    public bool isSold;

    /// <summary>The number of parts, one per rewarded advert, that unlock the item.</summary>
    public int price;

    public Sprite? IconImage;
    public SceneObject? itemPrefab;
}

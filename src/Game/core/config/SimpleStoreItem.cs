using Engine;

namespace Core.Configs;

/// <summary>One item of the simple store catalogue, as configured.</summary>
public sealed class SimpleStoreItem
{
    public string Idkey = "";

    /// <summary>Owned (and selected) from the first start.</summary>
    public bool isSold;

    public Sprite? IconImage;
    public SceneObject? itemPrefab;
}

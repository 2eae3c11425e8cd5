using Core.Configs;
using Engine;

namespace Content;

/// <summary>
/// The two catalogues the store ships: six bow finishes bought with gold, and three banners opened part by part
/// through adverts. The first of each is owned from the start. Items are stored by their place in the list, so
/// new items go at the end.
/// </summary>
public static class StoreCatalogs
{
    public static void AddTo(StoreCatalogStorage storage)
    {
        storage.SimpleStoreCatalog.items =
        [
            Simple("bow_oak", SpriteShape.Circle, new Color(0.62f, 0.45f, 0.27f), isSold: true),
            Simple("bow_ash", SpriteShape.Triangle, new Color(0.86f, 0.82f, 0.7f)),
            Simple("bow_ember", SpriteShape.Diamond, new Color(0.9f, 0.35f, 0.15f)),
            Simple("bow_frost", SpriteShape.Hexagon, new Color(0.55f, 0.8f, 0.95f)),
            Simple("bow_moss", SpriteShape.RoundedRectangle, new Color(0.35f, 0.6f, 0.3f)),
            Simple("bow_dusk", SpriteShape.Star, new Color(0.55f, 0.4f, 0.8f)),
        ];
        storage.PremiumStoreCatalog.items =
        [
            Premium("banner_sun", SpriteShape.Star, new Color(1f, 0.82f, 0.2f), parts: 2, isSold: true),
            Premium("banner_storm", SpriteShape.Hexagon, new Color(0.35f, 0.5f, 1f), parts: 3),
            Premium("banner_dragon", SpriteShape.Diamond, new Color(0.85f, 0.15f, 0.2f), parts: 5),
        ];
    }

    private static SimpleStoreItem Simple(string key, SpriteShape shape, Color colour, bool isSold = false) =>
        new() { Idkey = key, isSold = isSold, IconImage = new Sprite(key, shape, colour) };

    private static PremiumStoreItem Premium(string key, SpriteShape shape, Color colour, int parts, bool isSold = false) =>
        new() { Idkey = key, isSold = isSold, price = parts, IconImage = new Sprite(key, shape, colour) };
}

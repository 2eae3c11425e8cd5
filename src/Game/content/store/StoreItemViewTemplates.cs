/*
 * Builds one template tile for each kind of store item and puts both into the resource storage.
 * Both kinds go through the same generic method, which stacks the layers on a tile and hands them
 * to the view's fields; the premium tile then adds its parts count. The order in which layers are
 * created is the order in which they are drawn, so moving a call changes what hides what.
 */
using System.Numerics;
using Core.Configs;
using Core.Ui.Store;
using Engine;
using static Content.UiParts;

namespace Content;

/// <summary>
/// The item views of the store pages: a tile with the item's icon, a gold frame while the item is selected, a
/// dark cover with a question mark while it is locked, a flash for the opening look, and on premium tiles the
/// count of parts opened.
/// </summary>
public static class StoreItemViewTemplates
{
    public static readonly Vector2 TileSize = new(150f, 150f);

    private static readonly Color TileColour = new(0.16f, 0.18f, 0.22f, 0.95f);
    private static readonly Color Frame = new(1f, 0.8f, 0.25f);
    private static readonly Color Cover = new(0.05f, 0.05f, 0.07f, 0.82f);

    public static void AddTo(ResourceStorage resources)
    {
        resources.UiSimpleStoreItemPrefab = Simple();
        resources.UiPremiumStoreItemPrefab = Premium();
    }

    private static UiSimpleStoreItemView Simple() => Tile<UiSimpleStoreItemView>("UiSimpleStoreItem");

    private static UiPremiumStoreItemView Premium()
    {
        var view = Tile<UiPremiumStoreItemView>("UiPremiumStoreItem");
        // Added after the shared layers, so the count is drawn over the locked cover and stays
        // readable on a locked tile.
        var parts = Text(view.sceneObject, "Parts", "0/0 ", new Vector2(0f, -52f), new Vector2(140f, 36f), 26f);
        parts.color = Frame;
        view.partsTextField = parts;
        return view;
    }

    // Children in drawing order: the frame under the icon, the cover over it.
    private static TView Tile<TView>(string name) where TView : UiStoreItemView, new()
    {
        // The view sits on the tile itself, and its fields are filled here with the child layers;
        // the flash is made before the cover, so the cover lies above it when both are active.
        var tile = TileObject(name);
        var view = tile.AddBehaviour<TView>();
        view.selectedSubstrate = SelectionFrame(tile);
        view.icon = Icon(tile);
        view.openningSubstrate = OpeningFlash(tile);
        view.closeSubstrate = LockedCover(tile);
        return view;
    }

    private static SceneObject TileObject(string name)
    {
        var tile = SceneObject.CreateTemplate(name);
        tile.AddBehaviour<UiRect>().size = TileSize;
        // This image is made without Shape, so its raycastTarget keeps the default, unlike the
        // layers above it.
        var background = tile.AddBehaviour<Image>();
        background.sprite = new Sprite(name, SpriteShape.RoundedRectangle);
        background.color = TileColour;
        return tile;
    }

    private static SceneObject SelectionFrame(SceneObject tile)
    {
        var frame = Shape(tile, "Selected", SpriteShape.RoundedRectangle, Frame, Vector2.Zero, TileSize);
        // A smaller plate in the tile's colour hides the frame's middle: 150 less 14 is 136, which
        // leaves a gold border 7 wide on each side. As a child of the frame it is shown and hidden
        // with it.
        Shape(frame.sceneObject, "Inner", SpriteShape.RoundedRectangle, TileColour, Vector2.Zero, TileSize - new Vector2(14f));
        frame.sceneObject.SetActive(false);
        return frame.sceneObject;
    }

    private static Image Icon(SceneObject tile) =>
        Shape(tile, "Icon", SpriteShape.Rectangle, Color.White, new Vector2(0f, 8f), new Vector2(88f, 88f));

    private static SceneObject OpeningFlash(SceneObject tile)
    {
        var flash = Shape(tile, "Openning", SpriteShape.RoundedRectangle, new Color(1f, 1f, 1f, 0.5f), Vector2.Zero, TileSize);
        flash.sceneObject.SetActive(false);
        return flash.sceneObject;
    }

    /// <summary>
    /// Left active, unlike the frame and the flash, so a tile starts out locked until its cover is
    /// switched off. The mark has the icon's offset of 8, which centres it over the icon.
    /// </summary>
    private static SceneObject LockedCover(SceneObject tile)
    {
        var cover = Shape(tile, "Closed", SpriteShape.RoundedRectangle, Cover, Vector2.Zero, TileSize);
        Text(cover.sceneObject, "Mark", "?", new Vector2(0f, 8f), new Vector2(80f, 80f), 64f).color = new Color(0.8f, 0.8f, 0.85f);
        return cover.sceneObject;
    }

    private static Image Shape(SceneObject parent, string name, SpriteShape shape, Color colour, Vector2 position, Vector2 size)
    {
        var image = Element(parent, name, position, size).AddBehaviour<Image>();
        image.sprite = new Sprite(name, shape);
        image.color = colour;
        // Lets the pointer through, so a layer drawn on top does not keep a press from the tile's
        // background.
        image.raycastTarget = false;
        return image;
    }
}

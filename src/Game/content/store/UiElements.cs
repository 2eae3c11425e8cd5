/*
 * Creates UI scene objects under a given parent. `Rect` makes the child, places it and sizes it;
 * `Image` and `Label` both start from `Rect`, then add their own behaviour to that same object.
 * They return the behaviour, not the object.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>Small builders of UI elements for the store's pages and tiles; only the tiles themselves catch touches.</summary>
public static class UiElements
{
    public static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var element = parent.CreateChild(name);
        // Local to the parent, with z at 0 so that the element stays in its parent's plane.
        element.transform.localPosition = new Vector3(position, 0f);
        element.AddBehaviour<UiRect>().size = size;
        return element;
    }

    public static Image Image(SceneObject parent, string name, SpriteShape shape, Color colour, Vector2 position, Vector2 size)
    {
        var image = Rect(parent, name, position, size).AddBehaviour<Image>();
        image.sprite = new Sprite(name, shape);
        image.color = colour;
        image.raycastTarget = false;
        return image;
    }

    public static Label Label(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize)
    {
        var label = Rect(parent, name, position, size).AddBehaviour<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.raycastTarget = false;
        return label;
    }
}

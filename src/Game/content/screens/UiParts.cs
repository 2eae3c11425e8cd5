using System.Numerics;
using Core.Ui.Base;
using Engine;

namespace Content;

/// <summary>The pieces the screens are made of: rectangles, panels, texts, bars and buttons that create their input flag.</summary>
public static class UiParts
{
    public static readonly Color TextColour = new(0.96f, 0.94f, 0.88f);
    public static readonly Color SubtitleColour = new(0.78f, 0.78f, 0.78f);
    public static readonly Color PanelColour = new(0.08f, 0.09f, 0.12f, 0.82f);
    public static readonly Color GoColour = new(0.2f, 0.5f, 0.25f, 0.95f);
    public static readonly Color PlainColour = new(0.22f, 0.3f, 0.5f, 0.95f);
    public static readonly Color AdvertColour = new(0.72f, 0.52f, 0.12f, 0.95f);

    /// <summary>An empty rectangle at a position from its parent's pivot.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.transform.localPosition = new Vector3(position, 0f);
        obj.AddBehaviour<UiRect>().size = size;
        return obj;
    }

    /// <summary>A rounded, see-through panel that lets touches through to what lies under it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color colour)
    {
        var panel = Element(parent, name, position, size);
        var image = panel.AddBehaviour<Image>();
        image.sprite = new Sprite(name, SpriteShape.RoundedRectangle);
        image.color = colour;
        image.raycastTarget = false;
        return panel;
    }

    /// <summary>A rectangle of plain colour over the whole canvas (it follows the window's size).</summary>
    public static Image Backdrop(SceneObject parent, string name, Color colour)
    {
        var backdrop = Element(parent, name, Vector2.Zero, Vector2.One);
        backdrop.AddBehaviour<ScreenEdgeAnchor>().fillsCanvas = true;
        var image = backdrop.AddBehaviour<Image>();
        image.color = colour;
        image.raycastTarget = false;
        return image;
    }

    public static Label Text(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = Element(parent, name, position, size).AddBehaviour<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = TextColour;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>Two lines: the Russian name over its English one in grey.</summary>
    public static string Bilingual(string russian, string english) => $"{russian}\n<color=#C8C8C8>{english}</color>";

    public static Slider Bar(SceneObject parent, string name, Vector2 position, Vector2 size, Color fill)
    {
        var slider = Element(parent, name, position, size).AddBehaviour<Slider>();
        slider.fillColor = fill;
        return slider;
    }

    /// <summary>A button whose press (on release, or as the finger goes down) creates the named input flag; its label is its first child.</summary>
    public static SceneObject Button(SceneObject parent, string name, string text, Vector2 position, Vector2 size, Color colour,
        string componentName, UiButton.ActionType reactOn = UiButton.ActionType.PointerUp, float fontSize = 26f)
    {
        var button = Element(parent, name, position, size);
        var background = button.AddBehaviour<Image>();
        background.sprite = new Sprite(name, SpriteShape.RoundedRectangle);
        background.color = colour;
        var press = button.AddBehaviour<UiButton>();
        press.componentName = componentName;
        press.reactOn = reactOn;
        Text(button, "Text", text, Vector2.Zero, size, fontSize);
        return button;
    }
}

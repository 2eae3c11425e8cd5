/*
 * Builds the screen UI as a tree of scene objects: a canvas, a caption and a button under it, and
 * the button's text under the button. Element makes each child with its position and size, and
 * Build then adds what the child draws or reacts to. The click count is the only state kept
 * afterwards, in the click handler's closure.
 */
using System.Numerics;
using Engine;

namespace Gatewarden;

/// <summary>The first scene's screen UI: a caption in Latin and Cyrillic letters and a button that counts its clicks.</summary>
public static class StartMenu
{
    public static void Build(World world)
    {
        var canvasObject = new SceneObject("Canvas", world);
        var canvas = canvasObject.AddBehaviour<Canvas>();
        canvas.referenceResolution = new Vector2(1280f, 720f);

        var caption = Element(canvasObject, "Caption", new Vector2(0f, 250f), new Vector2(900f, 120f));
        var captionLabel = caption.AddBehaviour<Label>();
        captionLabel.text = "<color=#FFD700>Gatewarden</color>\nЗащитник ворот готов к бою";
        captionLabel.fontSize = 44f;

        var button = Element(canvasObject, "Button", new Vector2(0f, -240f), new Vector2(320f, 80f));
        var background = button.AddBehaviour<Image>();
        background.sprite = new Sprite("Button", SpriteShape.RoundedRectangle);
        background.color = new Color(0.2f, 0.3f, 0.55f, 0.9f);
        var pressable = button.AddBehaviour<Button>();

        var buttonText = Element(button, "Text", Vector2.Zero, new Vector2(320f, 80f));
        var buttonLabel = buttonText.AddBehaviour<Label>();
        buttonLabel.text = "Нажми / Press";
        buttonLabel.fontSize = 30f;
        // The text covers the whole 320 by 80 button, so as a raycast target it could take the
        // pointer meant for the button.
        buttonLabel.raycastTarget = false;

        var clicks = 0;
        // The count is raised before it is formatted, so the first click shows 1.
        pressable.click += () => buttonLabel.text = $"Нажатий: {++clicks}";
    }

    private static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.transform.localPosition = new Vector3(position, 0f);
        obj.AddBehaviour<UiRect>().size = size;
        return obj;
    }
}

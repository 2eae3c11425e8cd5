/*
 * Builds the battle screen's object tree in code: one canvas holding three buttons and the aim
 * marks. Build passes the canvas object to the helpers, and all of them make their objects through
 * Element, which gives each a place and a size. Only the button backgrounds catch touches; labels
 * and aim marks let them through.
 */
using System.Numerics;
using Core.Ui.Base;
using Engine;
using Main.BattleModule;

namespace Content;

/// <summary>
/// The start scene's screen: the crosshair, and the buttons of the main road: start the level, hold to aim in
/// first person (the press begins the draw, so the button reacts as the finger goes down), and go on to the
/// next level after a win.
/// </summary>
public static class BattleHud
{
    public const string StartButtonName = "StartButton";
    public const string AimButtonName = "AimButton";
    public const string NextButtonName = "NextButton";

    /// <summary>
    /// In units of the 1280 by 720 canvas, whose centre is the origin. The start button at (-500,
    /// -290) spans x from -620 to -380 and y from -332 to -248, inside the edges at -640 and -360.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(240f, 84f);

    public static void Build(World world)
    {
        var canvasObject = new SceneObject("BattleCanvas", world);
        canvasObject.AddBehaviour<Canvas>().referenceResolution = new Vector2(1280f, 720f);

        // The tag colours just the second line; the first keeps the label's own colour.
        AddButton(canvasObject, StartButtonName, "В бой\n<color=#C8C8C8>Start</color>", new Vector2(-500f, -290f),
            new Color(0.2f, 0.45f, 0.25f, 0.9f), "ButtonStartGame", UiButton.ActionType.PointerUp);
        AddButton(canvasObject, AimButtonName, "Целиться\n<color=#C8C8C8>Hold to aim</color>", new Vector2(500f, -290f),
            new Color(0.55f, 0.3f, 0.15f, 0.9f), "ButtonCameraRequestFirstPersonState", UiButton.ActionType.PointerDown);
        AddButton(canvasObject, NextButtonName, "Дальше\n<color=#C8C8C8>Next level</color>", new Vector2(500f, 300f),
            new Color(0.2f, 0.3f, 0.55f, 0.9f), "ButtonCompleteGame", UiButton.ActionType.PointerUp);
        AddAim(canvasObject);
    }

    private static void AddButton(SceneObject canvas, string name, string text, Vector2 position, Color color,
        string componentName, UiButton.ActionType reactOn)
    {
        var button = Element(canvas, name, position, ButtonSize);
        // The hit test finds graphics only, so this image is what makes the button touchable.
        var background = button.AddBehaviour<Image>();
        background.sprite = new Sprite(name, SpriteShape.RoundedRectangle);
        // The sprite's tint is left white, so this colour shows as given.
        background.color = color;
        var press = button.AddBehaviour<UiButton>();
        press.componentName = componentName;
        press.reactOn = reactOn;

        var label = Element(button, "Text", Vector2.Zero, ButtonSize).AddBehaviour<Label>();
        label.text = text;
        label.fontSize = 26f;
        // The label covers the whole button and is tested before it, so it must step aside for the
        // background to take the touch.
        label.raycastTarget = false;
    }

    /// <summary>
    /// The dot is the only mark shown at first; the cross and the ring start switched off and are
    /// handed to the AimView with it. All sit at the screen's centre, where later siblings are
    /// drawn over earlier ones.
    /// </summary>
    private static void AddAim(SceneObject canvas)
    {
        var aim = Element(canvas, "Aim", Vector2.Zero, new Vector2(64f, 64f));
        var view = aim.AddBehaviour<AimView>();

        var cross = Element(aim, "CrossAim", Vector2.Zero, new Vector2(64f, 64f));
        Mark(cross, "Horizontal", new Vector2(36f, 3f));
        Mark(cross, "Vertical", new Vector2(3f, 36f));
        cross.SetActive(false);

        var look = Element(aim, "LookAim", Vector2.Zero, new Vector2(10f, 10f));
        var dot = look.AddBehaviour<Image>();
        dot.sprite = new Sprite("LookAim", SpriteShape.Circle);
        dot.color = new Color(1f, 1f, 1f, 0.6f);
        dot.raycastTarget = false;

        var captured = Element(aim, "Captured", Vector2.Zero, new Vector2(20f, 20f));
        var ring = captured.AddBehaviour<Image>();
        ring.sprite = new Sprite("Captured", SpriteShape.Circle);
        ring.raycastTarget = false;
        captured.SetActive(false);

        view.crossAim = cross;
        view.lookAim = look;
        view.aimImage = ring;
    }

    /// <summary>
    /// One bar of the cross: 36 by 3 and 3 by 36 meet at the centre.
    /// </summary>
    private static void Mark(SceneObject parent, string name, Vector2 size)
    {
        var image = Element(parent, name, Vector2.Zero, size).AddBehaviour<Image>();
        image.color = new Color(1f, 1f, 1f, 0.85f);
        image.raycastTarget = false;
    }

    /// <summary>
    /// The position counts from the parent's pivot, so zero centres a child on its parent. Without
    /// the UiRect a graphic would never be hit.
    /// </summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.transform.localPosition = new Vector3(position, 0f);
        obj.AddBehaviour<UiRect>().size = size;
        return obj;
    }
}

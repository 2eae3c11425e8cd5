using System.Numerics;
using Core.Ui.Base;
using Engine;
using Main.MetaModule;
using Main.RainOfArrowsModule;

namespace Content;

/// <summary>
/// The skill controls: the fire-arrow and rain-of-arrows buttons of the battle, each with a reload bar above
/// and below it, and a skill's upgrade panel (name, level, price and the button that buys the next level).
/// </summary>
public static class SkillControls
{
    public const string FireArrowButtonName = "FireArrowButton";
    public const string RainOfArrowsButtonName = "RainOfArrowsButton";

    public static readonly Vector2 SkillButtonSize = new(150f, 84f);
    public static readonly Vector2 UpgradePanelSize = new(230f, 150f);

    private static readonly Color FireColour = new(0.75f, 0.28f, 0.08f, 0.95f);
    private static readonly Color RainColour = new(0.2f, 0.42f, 0.7f, 0.95f);
    private static readonly Color UpgradeColour = new(0.2f, 0.5f, 0.25f, 0.95f);
    private static readonly Color PanelColour = new(0.08f, 0.09f, 0.12f, 0.82f);
    private static readonly Color TextColour = new(0.96f, 0.94f, 0.88f);
    private static readonly Color GoldColour = new(1f, 0.82f, 0.3f);

    /// <summary>The fire arrow's button: its press turns the nocked arrow into a fire arrow while the fire arrow is ready.</summary>
    public static UIFireSpellview AddFireArrowButton(SceneObject parent, Vector2 position)
    {
        var button = SkillButton(parent, FireArrowButtonName, "Огонь\n<color=#C8C8C8>Fire arrow</color>", position, FireColour);
        var press = button.AddBehaviour<UiButton>();
        press.componentName = "ButtonFireArrow";
        var view = button.AddBehaviour<UIFireSpellview>();
        view._int_button = button.GetBehaviour<Button>()!;
        (view._slid_1, view._slid_2) = ReloadBarPair(button, new Color(1f, 0.55f, 0.1f));
        return view;
    }

    /// <summary>The rain's button: its click arms the rain on the nocked arrow once the rain has reloaded.</summary>
    public static RainOfArrowsButton AddRainOfArrowsButton(SceneObject parent, Vector2 position)
    {
        var button = SkillButton(parent, RainOfArrowsButtonName, "Град\n<color=#C8C8C8>Rain of arrows</color>", position, RainColour);
        var view = button.AddBehaviour<RainOfArrowsButton>();
        (view.slider1, view.slider2) = ReloadBarPair(button, new Color(0.6f, 0.85f, 1f));
        return view;
    }

    /// <summary>A skill's panel: its name, level and next price, and the button whose press buys that level.</summary>
    public static TView AddUpgradePanel<TView>(SceneObject parent, string name, string caption, string buttonComponent, Vector2 position)
        where TView : SkillUpgradeView, new()
    {
        var panel = Element(parent, name, position, UpgradePanelSize);
        Background(panel, PanelColour, raycastTarget: false);
        Text(panel, "Caption", caption, new Vector2(0f, 48f), new Vector2(220f, 50f), 20f, TextColour);
        Text(panel, "LevelCaption", "Ур.", new Vector2(-70f, 6f), new Vector2(60f, 30f), 20f, TextColour);
        var view = panel.AddBehaviour<TView>();
        view.levelText = Text(panel, "Level", "1", new Vector2(-30f, 6f), new Vector2(40f, 30f), 24f, TextColour);
        view.costText = Text(panel, "Cost", "0", new Vector2(60f, 6f), new Vector2(90f, 30f), 24f, GoldColour);

        var buy = Element(panel, "UpgradeButton", new Vector2(0f, -44f), new Vector2(200f, 48f));
        Background(buy, UpgradeColour, raycastTarget: true);
        buy.AddBehaviour<UiButton>().componentName = buttonComponent;
        Text(buy, "Text", "Улучшить <color=#C8C8C8>Upgrade</color>", Vector2.Zero, new Vector2(200f, 48f), 20f, TextColour);
        return view;
    }

    private static SceneObject SkillButton(SceneObject parent, string name, string text, Vector2 position, Color colour)
    {
        var button = Element(parent, name, position, SkillButtonSize);
        Background(button, colour, raycastTarget: true);
        // Not usable until the first reload says so.
        button.AddBehaviour<Button>().interactable = false;
        Text(button, "Text", text, Vector2.Zero, SkillButtonSize, 22f, TextColour);
        return button;
    }

    private static (Slider, Slider) ReloadBarPair(SceneObject button, Color fill)
    {
        var barSize = new Vector2(SkillButtonSize.X, 8f);
        var offset = SkillButtonSize.Y / 2f + 8f;
        return (Bar(button, "ReloadTop", new Vector2(0f, offset), barSize, fill), Bar(button, "ReloadBottom", new Vector2(0f, -offset), barSize, fill));
    }

    private static Slider Bar(SceneObject parent, string name, Vector2 position, Vector2 size, Color fill)
    {
        var slider = Element(parent, name, position, size).AddBehaviour<Slider>();
        slider.fillColor = fill;
        return slider;
    }

    private static void Background(SceneObject obj, Color colour, bool raycastTarget)
    {
        var image = obj.AddBehaviour<Image>();
        image.sprite = new Sprite(obj.name, SpriteShape.RoundedRectangle);
        image.color = colour;
        image.raycastTarget = raycastTarget;
    }

    private static Label Text(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color colour)
    {
        var label = Element(parent, name, position, size).AddBehaviour<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = colour;
        label.raycastTarget = false;
        return label;
    }

    private static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.transform.localPosition = new Vector3(position, 0f);
        obj.AddBehaviour<UiRect>().size = size;
        return obj;
    }
}

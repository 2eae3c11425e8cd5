using System.Numerics;
using Engine;
using Main.MetaModule;
using Main.RainOfArrowsModule;
using static Content.UiParts;

namespace Content;

/// <summary>
/// The skill controls: the fire-arrow and rain-of-arrows buttons of the battle, each with a reload bar above
/// and below it, and a skill's upgrade panel (name, level, price and the button that buys the next level).
/// </summary>
public static class SkillControls
{
    public const string FireArrowButtonName = "FireArrowButton";
    public const string RainOfArrowsButtonName = "RainOfArrowsButton";
    public const string BowUpgradeName = "BowUpgrade";
    public const string FireArrowUpgradeName = "FireArrowUpgrade";
    public const string RainOfArrowsUpgradeName = "RainOfArrowsUpgrade";
    public const string TowerUpgradeName = "TowerUpgrade";

    public static readonly Vector2 SkillButtonSize = new(150f, 84f);
    public static readonly Vector2 UpgradePanelSize = new(230f, 150f);

    private static readonly Color FireColour = new(0.75f, 0.28f, 0.08f, 0.95f);
    private static readonly Color RainColour = new(0.2f, 0.42f, 0.7f, 0.95f);
    private static readonly Color GoldColour = new(1f, 0.82f, 0.3f);

    /// <summary>The fire arrow's button: its press turns the nocked arrow into a fire arrow while the fire arrow is ready.</summary>
    public static UIFireSpellview AddFireArrowButton(SceneObject parent, Vector2 position)
    {
        var button = Button(parent, FireArrowButtonName, Bilingual("Огонь", "Fire arrow"), position, SkillButtonSize, FireColour,
            "ButtonFireArrow", fontSize: 22f);
        var view = button.AddBehaviour<UIFireSpellview>();
        view._int_button = Unusable(button);
        (view._slid_1, view._slid_2) = ReloadBarPair(button, new Color(1f, 0.55f, 0.1f));
        return view;
    }

    /// <summary>The rain's button: its click arms the rain on the nocked arrow once the rain has reloaded.</summary>
    public static RainOfArrowsButton AddRainOfArrowsButton(SceneObject parent, Vector2 position)
    {
        var button = Panel(parent, RainOfArrowsButtonName, position, SkillButtonSize, RainColour);
        button.GetBehaviour<Image>()!.raycastTarget = true;
        Text(button, "Text", Bilingual("Град", "Rain of arrows"), Vector2.Zero, SkillButtonSize, 22f);
        Unusable(button);
        var view = button.AddBehaviour<RainOfArrowsButton>();
        (view.slider1, view.slider2) = ReloadBarPair(button, new Color(0.6f, 0.85f, 1f));
        return view;
    }

    /// <summary>A skill's panel: its name, level and next price, and the button whose press buys that level.</summary>
    public static TView AddUpgradePanel<TView>(SceneObject parent, string name, string caption, string buttonComponent, Vector2 position)
        where TView : SkillUpgradeView, new()
    {
        var panel = Panel(parent, name, position, UpgradePanelSize, PanelColour);
        Text(panel, "Caption", caption, new Vector2(0f, 45f), new Vector2(220f, 56f), 20f);
        Text(panel, "LevelCaption", "Ур.", new Vector2(-72f, 2f), new Vector2(60f, 30f), 20f);
        var view = panel.AddBehaviour<TView>();
        view.levelText = Text(panel, "Level", "1", new Vector2(-32f, 2f), new Vector2(40f, 30f), 24f);
        view.costText = Text(panel, "Cost", "0", new Vector2(58f, 2f), new Vector2(100f, 30f), 24f);
        view.costText.color = GoldColour;
        Button(panel, UpgradeButtonOf(name), "Улучшить <color=#C8C8C8>Upgrade</color>", new Vector2(0f, -46f), new Vector2(200f, 46f), GoColour,
            buttonComponent, fontSize: 20f);
        return view;
    }

    /// <summary>The name of the buy button on the upgrade panel named <paramref name="panelName"/>.</summary>
    public static string UpgradeButtonOf(string panelName) => panelName + "Button";

    /// <summary>Not usable until the skill's first reload says so.</summary>
    private static Button Unusable(SceneObject button)
    {
        var press = button.AddBehaviour<Button>();
        press.interactable = false;
        return press;
    }

    private static (Slider, Slider) ReloadBarPair(SceneObject button, Color fill)
    {
        var barSize = new Vector2(SkillButtonSize.X, 8f);
        var offset = SkillButtonSize.Y / 2f + 8f;
        return (Bar(button, "ReloadTop", new Vector2(0f, offset), barSize, fill), Bar(button, "ReloadBottom", new Vector2(0f, -offset), barSize, fill));
    }
}

/*
 * Builds the main menu once under the canvas, with its texts, money panel, four upgrade panels and
 * two buttons. The upgrade panels come from SkillControls, which ties each one to the view type
 * given as type argument. Buttons do no work here: each carries the name of the input flag that
 * its press creates. AddMoney is public because the store screen shows the same panel.
 */
using System.Numerics;
using Core.Ui.Screens;
using Core.Ui.ViewElements;
using Engine;
using Main.MetaModule;
using static Content.UiParts;

namespace Content;

/// <summary>
/// The main menu: the title, the player's money at the top right, start and store below. The four skill
/// upgrade panels, with their level and price, go in a row across the middle (y = 40, centres 290 apart).
/// </summary>
public static class MainMenuLayout
{
    public const string ScreenName = "MainMenuScreen";
    public const string StartButtonName = "StartButton";
    public const string StoreButtonName = "StoreButton";

    public static void Build(SceneObject canvas)
    {
        var screen = ScreenLayout.Screen<UiMainMenuScreen>(canvas, ScreenName);
        Backdrop(screen, "Shade", new Color(0f, 0f, 0f, 0.25f));
        Text(screen, "Title", "Gatewarden", new Vector2(0f, 250f), new Vector2(800f, 90f), 72f);
        Text(screen, "Subtitle", Bilingual("Защити ворота", "Defend the gate"), new Vector2(0f, 185f), new Vector2(600f, 70f), 26f);
        AddMoney(screen);
        AddUpgradePanels(screen);
        // Start covers y from -220 to -120 and the store button from -318 to -242, which leaves 22
        // between them and keeps both above the bottom edge at -360.
        Button(screen, StartButtonName, Bilingual("В бой", "Start"), new Vector2(0f, -170f), new Vector2(320f, 100f), GoColour,
            "ButtonStartGame", fontSize: 32f);
        Button(screen, StoreButtonName, Bilingual("Магазин", "Store"), new Vector2(0f, -280f), new Vector2(240f, 76f), PlainColour,
            "ButtonOpenStore");
    }

    private static void AddUpgradePanels(SceneObject screen)
    {
        // Panels are 230 wide, so centres 290 apart leave gaps of 60, and the outer edges at 550
        // either side stay inside the 640 of half a 1280 canvas. The panel's name also decides its
        // buy button's name, through UpgradeButtonOf.
        SkillControls.AddUpgradePanel<UiWeaponUpgradeView>(screen, SkillControls.BowUpgradeName, Bilingual("Лук", "Bow"),
            "ButtonWeaponUpgrate", new Vector2(-435f, 40f));
        SkillControls.AddUpgradePanel<FireArrowUpgradeView>(screen, SkillControls.FireArrowUpgradeName, Bilingual("Огненная стрела", "Fire arrow"),
            "ButtonFireArrowUpgrade", new Vector2(-145f, 40f));
        SkillControls.AddUpgradePanel<RainOfArrowsUpgradeView>(screen, SkillControls.RainOfArrowsUpgradeName, Bilingual("Град стрел", "Rain of arrows"),
            "ButtonRainOfArrowUpgrate", new Vector2(145f, 40f));
        SkillControls.AddUpgradePanel<TowerUpgradeView>(screen, SkillControls.TowerUpgradeName, Bilingual("Башня", "Tower"),
            "ButtonTowerUpgrade", new Vector2(435f, 40f));
    }

    /// <summary>The player's money at the top right of a screen.</summary>
    public static void AddMoney(SceneObject screen)
    {
        // Measured from the top right corner: half the width is 115, so an offset of -135 leaves a
        // margin of 20 at the right.
        var money = ScreenLayout.Anchored(Panel(screen, "Money", Vector2.Zero, new Vector2(230f, 60f), PanelColour),
            new Vector2(1f, 1f), new Vector2(-135f, -45f));
        var coin = Element(money, "Coin", new Vector2(-80f, 0f), new Vector2(34f, 34f)).AddBehaviour<Image>();
        coin.sprite = new Sprite("Coin", SpriteShape.Circle);
        coin.color = new Color(0.95f, 0.75f, 0.2f);
        coin.raycastTarget = false;
        var view = money.AddBehaviour<UiPlayerMoneyView>();
        // The amount starts at x = -60, just past the coin, which ends at -63. Left alignment
        // keeps the first digit there as the number grows.
        view.moneyTextField = Text(money, "Amount", "0", new Vector2(20f, 0f), new Vector2(160f, 50f), 32f, TextAlignment.Left);
    }
}

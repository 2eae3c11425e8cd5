using System.Numerics;
using Core.Ui.Screens;
using Core.Ui.ViewElements;
using Engine;
using static Content.UiParts;

namespace Content;

/// <summary>
/// The defeat screen: the revival advert, the same level again, or back to the main menu. Both ways rebuild the
/// lost level behind the main menu: a lost level left in the scene cannot be started again, so a plain way back
/// to the menu would leave the player with a start button that does nothing.
/// </summary>
public static class DefeatScreenLayout
{
    public const string ScreenName = "DefeatScreen";
    public const string RestartButtonName = "RestartButton";
    public const string MainMenuButtonName = "DefeatMainMenuButton";
    public const string RevivalButtonName = "RevivalAdvertButton";

    public static void Build(SceneObject canvas)
    {
        var screen = ScreenLayout.OpeningScreen<UiDefeatScreen>(canvas, ScreenName);
        Backdrop(screen, "Shade", new Color(0.12f, 0f, 0f, 0.6f));
        Text(screen, "Title", Bilingual("Поражение", "Defeat"), new Vector2(0f, 210f), new Vector2(700f, 110f), 52f);
        Text(screen, "Reason", Bilingual("Ворота пали", "The gate has fallen"), new Vector2(0f, 120f), new Vector2(700f, 70f), 26f);
        var revival = Button(screen, RevivalButtonName, "AD \n" + Bilingual("Ещё шанс", "Revive"), new Vector2(0f, 10f),
            new Vector2(280f, 110f), AdvertColour, "ButtonGetRevivalLevelReward", fontSize: 24f);
        revival.AddBehaviour<CanvasGroup>();
        revival.AddBehaviour<UiAdsRewardRevivalView>();
        Button(screen, RestartButtonName, Bilingual("Заново", "Restart"), new Vector2(0f, -125f), new Vector2(280f, 90f), GoColour,
            "ButtonRestartGame", fontSize: 28f);
        Button(screen, MainMenuButtonName, Bilingual("Меню", "Main menu"), new Vector2(0f, -235f), new Vector2(240f, 76f), PlainColour,
            "ButtonRestartGame");
    }
}

using System.Numerics;
using Core.Ui.Screens;
using Engine;
using static Content.UiParts;

namespace Content;

/// <summary>The store: its title and the way back to the main menu; the two pages and their dots are laid out here too.</summary>
public static class StoreScreenLayout
{
    public const string ScreenName = "StoreScreen";
    public const string BackButtonName = "StoreBackButton";

    public static void Build(SceneObject canvas)
    {
        var screen = ScreenLayout.Screen<UiStoreScreen>(canvas, ScreenName);
        Backdrop(screen, "Shade", new Color(0.03f, 0.03f, 0.08f, 0.7f));
        Text(screen, "Title", Bilingual("Магазин", "Store"), new Vector2(0f, 280f), new Vector2(600f, 100f), 44f);
        var back = Button(screen, BackButtonName, Bilingual("Назад", "Back"), Vector2.Zero, new Vector2(200f, 76f), PlainColour,
            "ButtonOpenMainMenu");
        ScreenLayout.Anchored(back, new Vector2(0f, 1f), new Vector2(120f, -50f));
    }
}

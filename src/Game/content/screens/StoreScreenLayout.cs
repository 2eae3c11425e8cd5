using System.Numerics;
using Core.Ui.Screens;
using Engine;
using static Content.UiParts;

namespace Content;

/// <summary>The store: its title, the player's money, the way back to the main menu and the page dots over the two pages of the world.</summary>
public static class StoreScreenLayout
{
    public const string ScreenName = "StoreScreen";
    public const string BackButtonName = "StoreBackButton";

    public static void Build(SceneObject canvas)
    {
        var screen = ScreenLayout.Screen<UiStoreScreen>(canvas, ScreenName);
        var store = screen.GetBehaviour<UiStoreScreen>()!;
        StorePagesLayout.Build(canvas.world!, store);
        Text(screen, "Title", Bilingual("Магазин", "Store"), new Vector2(0f, 280f), new Vector2(600f, 100f), 44f);
        var back = Button(screen, BackButtonName, Bilingual("Назад", "Back"), Vector2.Zero, new Vector2(200f, 76f), PlainColour,
            "ButtonOpenMainMenu");
        ScreenLayout.Anchored(back, new Vector2(0f, 1f), new Vector2(120f, -50f));
        MainMenuLayout.AddMoney(screen);
        (store.dotObject1, store.dotObject2) = PageDots(screen);
    }

    // Two dim dots, each with a bright one over it that shows while its page is the one shown.
    private static (SceneObject first, SceneObject second) PageDots(SceneObject screen)
    {
        var dots = ScreenLayout.Anchored(Element(screen, "PageDots", Vector2.Zero, new Vector2(80f, 24f)), new Vector2(0.5f, 0f), new Vector2(0f, 40f));
        return (Dot(dots, "Dot1", -20f), Dot(dots, "Dot2", 20f));
    }

    private static SceneObject Dot(SceneObject dots, string name, float x)
    {
        var slot = Element(dots, name + "Slot", new Vector2(x, 0f), new Vector2(18f, 18f)).AddBehaviour<Image>();
        slot.sprite = new Sprite(name + "Slot", SpriteShape.Circle);
        slot.color = new Color(1f, 1f, 1f, 0.3f);
        slot.raycastTarget = false;
        var dot = Element(slot.sceneObject, name, Vector2.Zero, new Vector2(18f, 18f)).AddBehaviour<Image>();
        dot.sprite = new Sprite(name, SpriteShape.Circle);
        dot.color = TextColour;
        dot.raycastTarget = false;
        return dot.sceneObject;
    }
}

using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The start scene's screens, laid out for a 1280x720 window that may be resized: one canvas scaled to the
/// window's height, holding the main menu, the battle screen, the victory and defeat screens and the store.
/// Every screen and view is active when the scene loads, so each registers itself and is wired at start;
/// the screens then hide themselves until their state opens them. Each screen's layout has a file of its own
/// beside this one; views that belong on a screen go into that screen's file.
/// </summary>
public static class ScreenLayout
{
    public const string CanvasName = "ScreensCanvas";
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    public static void Build(World world)
    {
        var canvas = new SceneObject(CanvasName, world);
        canvas.AddBehaviour<Canvas>().referenceResolution = ReferenceResolution;
        MainMenuLayout.Build(canvas);
        GameScreenLayout.Build(canvas);
        VictoryScreenLayout.Build(canvas);
        DefeatScreenLayout.Build(canvas);
        StoreScreenLayout.Build(canvas);
    }

    /// <summary>A screen's root: at the canvas's centre, so that it scales about the middle of the window.</summary>
    public static SceneObject Screen<TScreen>(SceneObject canvas, string name) where TScreen : Behaviour, new()
    {
        var screen = canvas.CreateChild(name);
        screen.AddBehaviour<UiRect>().size = ReferenceResolution;
        screen.AddBehaviour<TScreen>();
        return screen;
    }

    /// <summary>A screen whose "Open" animation plays as it is shown.</summary>
    public static SceneObject OpeningScreen<TScreen>(SceneObject canvas, string name) where TScreen : Behaviour, new()
    {
        var screen = Screen<TScreen>(canvas, name);
        screen.AddBehaviour<CanvasGroup>();
        screen.AddBehaviour<Animator>().controller = ScreenOpenMotion.Controller();
        screen.AddBehaviour<ScreenOpenMotion>();
        return screen;
    }

    /// <summary>Puts a rectangle at an offset from a point of the canvas's edge, wherever that edge is in the window.</summary>
    public static SceneObject Anchored(SceneObject element, Vector2 anchor, Vector2 offset)
    {
        var place = element.AddBehaviour<ScreenEdgeAnchor>();
        place.anchor = anchor;
        place.offset = offset;
        return element;
    }
}

using System.Numerics;
using Engine;

namespace Game.Tests.CoreModule.Support;

/// <summary>Where a finger presses to touch a UI element as it is drawn, on the screen or on a canvas in the world.</summary>
public static class ScreenPoint
{
    /// <summary>The middle of the element; it must be shown, or a finger could not press it.</summary>
    public static Vector2 Of(SceneObject element)
    {
        Assert.True(element.activeInHierarchy, $"'{element.name}' is not on the screen");
        var rect = element.GetBehaviour<UiRect>()!;
        if (rect.canvas is { mode: CanvasMode.WorldSpace } canvas)
        {
            Assert.True(WorldCanvasProjection.TryProject(canvas, rect, Camera.front!, element.world!.screenSize.y, out var seen, out _),
                $"'{element.name}' is behind the camera");
            return seen.center;
        }
        return rect.GetScreenRect().center;
    }
}

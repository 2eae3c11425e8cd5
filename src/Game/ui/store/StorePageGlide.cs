using System.Numerics;
using Core.SystemsGroup.Input;
using Engine;

namespace Core.Ui.Store;

/// <summary>
/// How the store's camera goes from page to page: a Left swipe aims it at page one, a Right swipe at page two,
/// at its own depth; each frame it covers ten times the frame time of the horizontal gap that is left, so it
/// slows down as it arrives and lands exactly on the page.
/// </summary>
public static class StorePageGlide
{
    public const float Speed = 10f;

    /// <summary>The page a swipe shows: 1 or 2, or 0 for Up and Down, which leave the page as it is.</summary>
    public static int PageFor(SwipeDirection swipe) => swipe switch
    {
        SwipeDirection.Left => 1,
        SwipeDirection.Right => 2,
        _ => 0,
    };

    /// <summary>Where the camera aims to look at a page: the page's x and y, the camera's own z.</summary>
    public static Vector3 TargetFor(Vector3 page, Vector3 camera) => new(page.X, page.Y, camera.Z);

    /// <summary>The camera's place after one frame of <paramref name="deltaTime"/> seconds.</summary>
    public static Vector3 Step(Vector3 camera, Vector3 target, float deltaTime)
    {
        if (Mathf.Approximately(camera, target))
        {
            return camera;
        }

        return Mathf.MoveTowards(camera, target, deltaTime * MathF.Abs(camera.X - target.X) * Speed);
    }
}

namespace Engine;

/// <summary>Finds what of the screen-space UI lies under a screen point.</summary>
public static class UiHitTest
{
    /// <summary>
    /// The topmost graphic under the point that catches touches: the screen-space canvases first, the
    /// highest first, then the world-space ones seen through <see cref="Camera.front"/>, the nearest first;
    /// within a canvas the last drawn (later siblings and children above their parents). Graphics under a
    /// group that does not block raycasts are passed through.
    /// </summary>
    public static Graphic? GraphicAt(World world, Vector2 screenPoint)
    {
        var canvases = world.FindBehaviours<Canvas>();
        canvases.RemoveAll(static c => !c.isActiveAndEnabled || c.transform.parent?.sceneObject.GetBehaviourInParent<Canvas>() is not null);
        // Stable order: among equal sorting orders the canvas found later is drawn later, so it is on top.
        var onScreen = canvases.Where(static c => c.mode == CanvasMode.ScreenSpace).Select((canvas, index) => (canvas, index))
            .OrderByDescending(p => p.canvas.sortingOrder).ThenByDescending(p => p.index);
        foreach (var (canvas, _) in onScreen)
        {
            var hit = TopmostIn(canvas.sceneObject, screenPoint, null);
            if (hit is not null)
                return hit;
        }

        if (Camera.front is not { } camera)
            return null;
        var inWorld = canvases.Where(static c => c.mode == CanvasMode.WorldSpace)
            .OrderBy(c => Vector3.DistanceSquared(c.transform.position, camera.transform.position));
        foreach (var canvas in inWorld)
        {
            var hit = TopmostIn(canvas.sceneObject, screenPoint, (canvas, camera));
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>The object that a press at the point goes to: the nearest one at or above the hit graphic with a pointer handler.</summary>
    public static SceneObject? HandlerAt(World world, Vector2 screenPoint)
    {
        var graphic = GraphicAt(world, screenPoint);
        for (var t = graphic?.transform; t is not null; t = t.parent)
        {
            if (HasPointerHandler(t.sceneObject))
                return t.sceneObject;
        }
        return null;
    }

    /// <param name="seenInWorld">For a world-space canvas, the canvas and the camera it is seen through.</param>
    private static Graphic? TopmostIn(SceneObject obj, Vector2 screenPoint, (Canvas canvas, Camera camera)? seenInWorld)
    {
        if (!obj.activeInHierarchy)
            return null;
        for (var i = obj.transform.childCount - 1; i >= 0; i--)
        {
            var hit = TopmostIn(obj.transform.GetChild(i).sceneObject, screenPoint, seenInWorld);
            if (hit is not null)
                return hit;
        }
        var graphic = obj.GetBehaviour<Graphic>();
        if (graphic is not { isActiveAndEnabled: true, raycastTarget: true })
            return null;
        var rect = obj.GetBehaviour<UiRect>();
        if (rect is null || !ScreenRectOf(rect, seenInWorld, obj.world).Contains(screenPoint))
            return null;
        return CanvasGroup.BlocksRaycasts(obj) ? graphic : null;
    }

    private static Rect ScreenRectOf(UiRect rect, (Canvas canvas, Camera camera)? seenInWorld, World? world)
    {
        if (seenInWorld is null)
            return rect.GetScreenRect();
        var (canvas, camera) = seenInWorld.Value;
        return WorldCanvasProjection.TryProject(canvas, rect, camera, world?.screenSize.y ?? 0, out var screenRect, out _) ? screenRect : default;
    }

    private static bool HasPointerHandler(SceneObject obj)
    {
        var behaviours = obj.behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].isActiveAndEnabled && behaviours[i] is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler)
                return true;
        }
        return false;
    }
}

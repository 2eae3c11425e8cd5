namespace Engine;

/// <summary>Finds what of the screen-space UI lies under a screen point.</summary>
public static class UiHitTest
{
    /// <summary>
    /// The topmost graphic under the point that catches touches: the highest canvas first, and within a
    /// canvas the last drawn (later siblings and children above their parents). Graphics under a group
    /// that does not block raycasts are passed through.
    /// </summary>
    public static Graphic? GraphicAt(World world, Vector2 screenPoint)
    {
        var canvases = world.FindBehaviours<Canvas>();
        canvases.RemoveAll(static c => !c.isActiveAndEnabled || c.mode != CanvasMode.ScreenSpace || c.transform.parent?.sceneObject.GetBehaviourInParent<Canvas>() is not null);
        // Stable order: among equal sorting orders the canvas found later is drawn later, so it is on top.
        var ordered = canvases.Select((canvas, index) => (canvas, index)).OrderByDescending(p => p.canvas.sortingOrder).ThenByDescending(p => p.index);
        foreach (var (canvas, _) in ordered)
        {
            var hit = TopmostIn(canvas.sceneObject, screenPoint);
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

    private static Graphic? TopmostIn(SceneObject obj, Vector2 screenPoint)
    {
        if (!obj.activeInHierarchy)
            return null;
        for (var i = obj.transform.childCount - 1; i >= 0; i--)
        {
            var hit = TopmostIn(obj.transform.GetChild(i).sceneObject, screenPoint);
            if (hit is not null)
                return hit;
        }
        var graphic = obj.GetBehaviour<Graphic>();
        if (graphic is not { isActiveAndEnabled: true, raycastTarget: true })
            return null;
        var rect = obj.GetBehaviour<UiRect>();
        if (rect is null || !rect.GetScreenRect().Contains(screenPoint))
            return null;
        return CanvasGroup.BlocksRaycasts(obj) ? graphic : null;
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

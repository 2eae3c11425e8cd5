namespace Engine;

/// <summary>
/// What the UI is drawn with besides its own colours: the alphas of the groups and the dimming of the buttons
/// that are not interactable, multiplied down the tree, so a switched-off button's face, text and bars all look
/// switched off.
/// </summary>
public static class UiTint
{
    /// <summary>What this object adds to the tint of everything on and under it.</summary>
    public static Color OfObject(SceneObject obj)
    {
        var tint = Color.White;
        var behaviours = obj.behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case CanvasGroup { enabled: true, isDestroyed: false } group:
                    tint.a *= group.alpha;
                    break;
                case Button { isInteractable: false } button:
                    tint *= button.disabledTint;
                    break;
            }
        }
        return tint;
    }

    /// <summary>The tint an object is drawn with: its own and that of every object above it.</summary>
    public static Color Of(SceneObject obj)
    {
        var tint = Color.White;
        for (var t = obj.transform; t is not null; t = t.parent)
            tint *= OfObject(t.sceneObject);
        return tint;
    }
}

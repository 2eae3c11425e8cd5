namespace Engine;

/// <summary>
/// What the UI is drawn with besides its own colours: the alphas of the groups and the dimming of the buttons
/// that are not interactable. The renderer multiplies it down the tree as it walks it, so a switched-off button's
/// face, text and bars all look switched off.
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
}

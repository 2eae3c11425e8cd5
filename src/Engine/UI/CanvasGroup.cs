namespace Engine;

/// <summary>
/// Transparency and touch switches for a whole UI subtree. Alphas multiply down the tree; a group that is
/// not interactable turns off the buttons below it; one that does not block raycasts lets touches through.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha
    {
        get;
        set => field = Mathf.Clamp01(value);
    } = 1f;

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;

    public static bool IsInteractable(SceneObject obj) => AllGroupsAbove(obj, static g => g.interactable);

    public static bool BlocksRaycasts(SceneObject obj) => AllGroupsAbove(obj, static g => g.blocksRaycasts);

    private static bool AllGroupsAbove(SceneObject obj, Func<CanvasGroup, bool> test)
    {
        for (var t = obj.transform; t is not null; t = t.parent)
        {
            var behaviours = t.sceneObject.behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is CanvasGroup { enabled: true, isDestroyed: false } group && !test(group))
                    return false;
            }
        }
        return true;
    }
}

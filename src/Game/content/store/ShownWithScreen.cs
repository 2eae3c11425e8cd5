using Engine;

namespace Content;

/// <summary>
/// Shows an object that lies outside the screen's canvas (the store's pages and camera) exactly while the screen is shown.
/// When the game closes the object may go first; then there is nothing left to hide.
/// </summary>
public sealed class ShownWithScreen : Behaviour
{
    public SceneObject? target;

    protected override void OnEnable() => target?.SetActive(true);

    protected override void OnDisable()
    {
        if (target is { isDestroyed: false })
            target.SetActive(false);
    }
}

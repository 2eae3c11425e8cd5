namespace Core.Ui.Base;

/// <summary>A view that starts hidden and is shown by <see cref="Open"/>, which hides the screen shown before.</summary>
public abstract class UIScreen : UIViewElement
{
    /// <summary>The screen opened last; none before the first.</summary>
    public static UIScreen? currentOpenScreen;

    public void Open()
    {
        if (currentOpenScreen is null || currentOpenScreen.sceneObject.isDestroyed)
        {
            currentOpenScreen = this;
            sceneObject.SetActive(true);
            return;
        }

        currentOpenScreen.sceneObject.SetActive(false);
        sceneObject.SetActive(true);
        currentOpenScreen = this;
    }

    protected override void Start() => sceneObject.SetActive(false);
}

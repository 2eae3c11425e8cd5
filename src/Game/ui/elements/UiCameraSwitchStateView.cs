using Core.Ui.Base;
using Engine;

namespace Core.Ui.ViewElements;

/// <summary>
/// The control that takes the view into first person: live in the third-person view, switched off (and its
/// fire button with it) as soon as a first-person view is requested.
/// </summary>
public sealed class UiCameraSwitchStateView : UIViewElement, ICameraThirdPersonStateListener, IAnyCameraRequestFirstPersonStateListener
{
    public SceneObject? Button_Fire;

    /// <summary>The control's own image; found on first use when the scene leaves it empty.</summary>
    public Image? image;

    public void OnCameraThirdPersonState(GameEntity entity) => Enabled(true);

    public void OnAnyCameraRequestFirstPersonState(GameEntity entity) => Enabled(false);

    private void Enabled(bool value)
    {
        if (transform.childCount > 0)
            transform.GetChild(0).sceneObject.SetActive(value);
        Button_Fire?.SetActive(value);
        image ??= GetBehaviour<Image>();
        if (image is not null)
            image.raycastTarget = value;
    }
}

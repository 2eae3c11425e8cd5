using Core.Ui.Base;
using Engine;
using Main.MetaModule;

namespace Main.RainOfArrowsModule;

/// <summary>
/// The rain's button: shown in the third-person view only, usable once the rain has reloaded, with two bars
/// that fill as it reloads. A click arms the rain on the arrow that is on the bow.
/// </summary>
public sealed class RainOfArrowsButton : UIViewElement,
    IRainOfArrowsReloadListener, ICameraThirdPersonStateListener, IAnyCameraRequestFirstPersonStateListener
{
    public Slider slider1 = null!;
    public Slider slider2 = null!;

    private Button? _button;

    public void OnRainOfArrowsReload(GameEntity entity, float reloadTimer, float maxReloadTime)
    {
        ReloadBars.Show(slider1, slider2, reloadTimer, maxReloadTime);
        if (_button is not null)
            _button.interactable = reloadTimer >= maxReloadTime;
    }

    public void OnCameraThirdPersonState(GameEntity entity) => sceneObject.SetActive(true);

    public void OnAnyCameraRequestFirstPersonState(GameEntity entity) => sceneObject.SetActive(false);

    public void UseButton() => Contexts.sharedInstance.game.CreateEntity().isSetupRainOfArrowsArrowRequest = true;

    protected override void Start()
    {
        _button = GetBehaviour<Button>();
        if (_button is not null)
            _button.click += UseButton;
    }
}

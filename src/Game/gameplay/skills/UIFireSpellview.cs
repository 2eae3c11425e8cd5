using Core.Ui.Base;
using Engine;

namespace Main.MetaModule;

/// <summary>The fire arrow's button: usable once the fire arrow is ready, with two bars that fill as it reloads.</summary>
public sealed class UIFireSpellview : UIViewElement, ISpellReadyListener, IReloadSpellListener
{
    public Button _int_button = null!;
    public Slider _slid_1 = null!;
    public Slider _slid_2 = null!;

    public void OnSpellReady(GameEntity entity, bool value) => _int_button.interactable = value;

    public void OnReloadSpell(GameEntity entity, float reloadProgress, float maxReloadTime) =>
        ReloadBars.Show(_slid_1, _slid_2, reloadProgress, maxReloadTime);
}

using Core.Ui.Base;
using Engine;
using Main.LevelModule;

namespace Core.Ui.Store;

/// <summary>
/// What every store item view shows: the item's icon, a frame while it is the selected one, a cover while it is
/// locked and the opening look. A click asks to select the item; whether it may be selected is the store's decision.
/// </summary>
public abstract class UiStoreItemView : UIViewElement, IStoreItemSelectedListener, IStoreUnlockItemListener, IStoreTryUnlockItemListener,
    IPointerClickHandler
{
    public Image icon = null!;
    public SceneObject selectedSubstrate = null!;
    public SceneObject closeSubstrate = null!;
    public SceneObject openningSubstrate = null!;

    public void OnStoreItemSelected(GameEntity entity, bool value) => selectedSubstrate.SetActive(value);

    public virtual void OnStoreUnlockItem(GameEntity entity) => closeSubstrate.SetActive(false);

    public void OnStoreTryUnlockItem(GameEntity entity, bool value) => openningSubstrate.SetActive(value);

    /// <summary>A view not bound yet asks nothing.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (sceneObject.LinkedEntity() is { isEnabled: true } item)
        {
            item.requestStoreTrySelectStoreItem = true;
        }
    }
}

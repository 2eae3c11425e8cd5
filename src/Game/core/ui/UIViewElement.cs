using Ecs;
using Engine;

namespace Core.Ui.Base;

/// <summary>
/// A view of the scene's UI. It registers itself as a Ui entity when it wakes, so systems can find it and
/// wire it to the values it shows; the entity goes with the view, so nothing acts on a view that is gone.
/// </summary>
public abstract class UIViewElement : Behaviour, IUiViewElement
{
    private UiEntity? _registration;

    /// <summary>Binds the view to an entity of any context.</summary>
    public virtual void Link(IEntity entity)
    {
    }

    protected override void Awake()
    {
        _registration = Contexts.sharedInstance.ui.CreateEntity();
        _registration.AddUiViewElement(this);
    }

    protected override void OnDestroy()
    {
        if (_registration is { isEnabled: true })
            _registration.Destroy();
        _registration = null;
    }

    /// <summary>A copy registers for itself when it wakes.</summary>
    protected override void OnCopied(CopyMap map) => _registration = null;
}

/*
 * Compares each reported health with the one before, fires the animator trigger on a fall, then
 * hands the value to Show.
 */
using Core.Ui.Base;
using Engine;

namespace Main.HudModule;

/// <summary>A view of the gate's health that plays "LoseHit" whenever the health falls.</summary>
public abstract class UiHealthDropView : UIViewElement, IShowPlayerHealthInUiListener
{
    public const string LoseHitTrigger = "LoseHit";
    private static readonly int LoseHit = Animator.StringToHash(LoseHitTrigger);

    private Animator? _animator;
    /// <summary>
    /// Starts at 0, so a first report of 5 fires nothing; a 4 after it does.
    /// </summary>
    private int _previousValue;

    public void OnShowPlayerHealthInUi(GameEntity entity, int value)
    {
        if (value < _previousValue)
        {
            _animator ??= GetBehaviourInChildren<Animator>(includeInactive: true);
            _animator?.SetTrigger(LoseHit);
        }
        _previousValue = value;
        Show(value);
    }

    protected virtual void Show(int value)
    {
    }
}

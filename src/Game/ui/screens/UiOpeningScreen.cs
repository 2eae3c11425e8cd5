using Core.Ui.Base;
using Engine;

namespace Core.Ui.Screens;

/// <summary>A screen that plays its "Open" animation each time it is shown and falls back to "Empty" when hidden.</summary>
public abstract class UiOpeningScreen : UIScreen
{
    public const string OpenState = "Open";
    public const string EmptyState = "Empty";

    /// <summary>The screen's animation controller; the one on the screen's own object when the scene leaves it empty.</summary>
    public Animator? animator;

    protected override void OnEnable() => Play(OpenState);

    protected override void OnDisable() => Play(EmptyState);

    private void Play(string state)
    {
        animator ??= GetBehaviour<Animator>();
        animator?.Play(state);
    }
}

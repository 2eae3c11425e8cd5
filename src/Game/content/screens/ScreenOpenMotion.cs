using System.Numerics;
using Core.Ui.Screens;
using Engine;

namespace Content;

/// <summary>A screen's "Open" animation as motion: it grows from a little smaller to full size with a slight overshoot as it fades in.</summary>
public sealed class ScreenOpenMotion : Behaviour
{
    public const float Duration = 0.4f;
    private const float StartScale = 0.8f;

    private Animator _animator = null!;
    private CanvasGroup _group = null!;

    public static AnimatorController Controller() =>
        new AnimatorController("ScreenOpening").AddState(UiOpeningScreen.EmptyState).AddState(UiOpeningScreen.OpenState);

    protected override void Awake()
    {
        _animator = GetBehaviour<Animator>()!;
        _group = GetBehaviour<CanvasGroup>()!;
    }

    protected override void Update()
    {
        var t = _animator.currentState == UiOpeningScreen.OpenState ? Mathf.Clamp01(_animator.stateTime / Duration) : 0f;
        transform.localScale = Vector3.One * (StartScale + (1f - StartScale) * EaseOutBack(t));
        _group.alpha = t;
    }

    private static float EaseOutBack(float t)
    {
        const float overshoot = 1.7f;
        var u = t - 1f;
        return 1f + u * u * ((overshoot + 1f) * u + overshoot);
    }
}

/*
 * Turns the time since the Animator's LoseHit trigger into the alpha of the Image on the same
 * object, every frame, so a new trigger starts the flash again.
 */
using Engine;
using Main.HudModule;

namespace Content;

/// <summary>"LoseHit" as a red flash over the whole screen that fades out.</summary>
public sealed class HitFlash : Behaviour
{
    public const float Duration = 0.35f;
    public const float Strength = 0.45f;

    private Animator _animator = null!;
    private Image _image = null!;

    protected override void Awake()
    {
        _animator = GetBehaviour<Animator>()!;
        _image = GetBehaviour<Image>()!;
    }

    protected override void Update()
    {
        // Falls from 1 to 0: after 0.07 s it is 0.8, giving alpha 0.36.
        var left = 1f - Mathf.Clamp01(_animator.TimeSinceTrigger(UiHealthDropView.LoseHitTrigger) / Duration);
        _image.color = _image.color.WithAlpha(Strength * left);
    }
}

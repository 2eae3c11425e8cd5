/*
 * Derives position, scale and tint each frame from the time since the LoseHit trigger, keeping no
 * state of its own between frames.
 */
using System.Numerics;
using Engine;
using Main.HudModule;

namespace Content;

/// <summary>"LoseHit" as motion: the gate's health jumps larger, shakes sideways and glows red, settling within a moment.</summary>
public sealed class LoseHitShake : Behaviour
{
    public const float Duration = 0.5f;
    private const float ShakeWidth = 10f;
    private const float Swell = 0.35f;

    public Graphic? tinted;
    public Color restingColour = Color.White;

    private Animator _animator = null!;

    public static AnimatorController Controller() => new AnimatorController("LoseHit").AddTrigger(UiHealthDropView.LoseHitTrigger);

    protected override void Awake() => _animator = GetBehaviour<Animator>()!;

    protected override void Update()
    {
        // The remaining strength, from 1 to 0: after 0.25 s it is 0.5, so the scale is 1.175 and
        // the shake reaches at most 5 units.
        var left = 1f - Mathf.Clamp01(_animator.TimeSinceTrigger(UiHealthDropView.LoseHitTrigger) / Duration);
        var since = Duration * (1f - left);
        // Sets the position outright, so the object must rest at its parent's origin.
        transform.localPosition = new Vector3(MathF.Sin(since * 70f) * ShakeWidth * left, 0f, 0f);
        transform.localScale = Vector3.One * (1f + Swell * left);
        if (tinted is not null)
            tinted.color = Color.Lerp(restingColour, Color.Red, left);
    }
}

using System.Numerics;
using Engine;
using Main.EnemiesModule;

namespace Content;

/// <summary>
/// The word of the headshot pop-up: it fades with the pop-up's banner, and the pop-up keeps one size on
/// screen however far away the head was, so the word reads at a glance.
/// </summary>
public sealed class HeadshotWord : Behaviour
{
    /// <summary>How tall the banner looks, as the tangent of the angle it spans from the camera.</summary>
    public float apparentHeight = 0.06f;

    /// <summary>The banner's height in its canvas units.</summary>
    public float bannerHeight = 84f;

    public Image banner = null!;
    public Label[] words = [];

    // After the camera has moved for this frame.
    protected override void LateUpdate()
    {
        foreach (var word in words)
            word.color = word.color.WithAlpha(banner.color.a);
        if (GameCamera.Transform() is not { } camera)
            return;
        var distance = Vector3.Distance(camera.position, transform.position);
        transform.localScale = new Vector3(distance * apparentHeight / bannerHeight);
    }
}

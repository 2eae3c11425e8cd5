/*
 * Shows two images at full opacity, turned once towards the camera, and fades them together frame
 * by frame.
 */
using Core.Services.GamePool;
using Engine;

namespace Main.EnemiesModule;

/// <summary>The pooled pop-up shown where a headshot landed; it fades out, then its lifetime returns it.</summary>
public class HeadshotMessage : MonoBehAdv
{
    /// <summary>
    /// Opacity lost per second: at 0.2 the fade from 1 to 0 takes 5 seconds.
    /// </summary>
    public float hideSpeed = 0.2f;
    public Image image1 = null!;
    public Image image2 = null!;

    private float _hideProgress = 1f;

    public override void ShowObject(GamePool gamePool, bool hasLifetime, float lifeTime)
    {
        base.ShowObject(gamePool, hasLifetime, lifeTime);
        // A pooled message comes back with the faded value of its last use, so each showing starts
        // again at 1.
        _hideProgress = 1f;
        SetAlpha(_hideProgress);
        if (GameCamera.Transform() is { } camera)
            FaceCamera.Turn(transform, camera);
    }

    protected override void Update()
    {
        if (_hideProgress <= 0f)
            return;
        _hideProgress -= Time.deltaTime * hideSpeed;
        SetAlpha(_hideProgress);
    }

    private void SetAlpha(float alpha)
    {
        image1.color = image1.color.WithAlpha(alpha);
        image2.color = image2.color.WithAlpha(alpha);
    }
}

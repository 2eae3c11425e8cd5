using Core.Services.GamePool;
using Engine;

namespace Main.EnemiesModule;

/// <summary>The pooled health bar above an enemy; it turns to face the camera.</summary>
public class EnemyHealthSlider : MonoBehAdv
{
    public Slider slider = null!;

    private Transform? _camTransform;

    public override void ShowObject(GamePool gamePool, bool hasLifetime, float lifeTime)
    {
        base.ShowObject(gamePool, hasLifetime, lifeTime);
        _camTransform = GameCamera.Transform();
    }

    public void UpdateHealth(float current, float max)
    {
        slider.maxValue = max;
        slider.value = current;
        if (_camTransform is not null)
            FaceCamera.Turn(transform, _camTransform);
    }
}

using Core.Services.GamePool;

namespace Main.EnemiesModule;

/// <summary>The pooled health bar above an enemy.</summary>
public class EnemyHealthSlider : MonoBehAdv
{
}

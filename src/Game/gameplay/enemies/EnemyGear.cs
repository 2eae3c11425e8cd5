using Core.Services.GamePool;

namespace Main.EnemiesModule;

/// <summary>Base of the pooled gear an enemy carries.</summary>
public class EnemyGear : MonoBehAdv
{
}

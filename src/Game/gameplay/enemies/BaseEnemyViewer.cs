using Core.Services.GamePool;

namespace Main.EnemiesModule;

/// <summary>The enemy actor: the behaviour of a pooled enemy object.</summary>
public sealed class BaseEnemyViewer : MonoBehAdv
{
}

using Core.Services.GamePool;
using Engine;

namespace Main.EnemiesModule;

/// <summary>The enemy actor: the behaviour of a pooled enemy object.</summary>
public sealed class BaseEnemyViewer : MonoBehAdv
{
    /// <summary>The middle of the body, where the death effect appears; the actor's own transform when not set.</summary>
    public Transform? MiddleOfBody;
}

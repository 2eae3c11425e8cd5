using Engine;

namespace Main.EnemiesModule;

/// <summary>The sword an enemy carries: it passes through things while worn and is solid once dropped.</summary>
public sealed class SwordViewer : EnemyGear
{
    public Collider _collider = null!;

    public void DisableCollider() => _collider.isTrigger = true;

    public void EnableCollider() => _collider.isTrigger = false;
}

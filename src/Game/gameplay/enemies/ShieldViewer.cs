namespace Main.EnemiesModule;

/// <summary>The shield an enemy carries.</summary>
public sealed class ShieldViewer : EnemyGear
{
}

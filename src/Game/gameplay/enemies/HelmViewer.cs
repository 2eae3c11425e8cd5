namespace Main.EnemiesModule;

/// <summary>The helmet an enemy carries.</summary>
public sealed class HelmViewer : EnemyGear
{
}

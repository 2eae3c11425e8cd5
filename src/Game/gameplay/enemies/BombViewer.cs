namespace Main.EnemiesModule;

/// <summary>The bomb an enemy carries.</summary>
public sealed class BombViewer : EnemyGear
{
}

namespace Main.EnemiesModule;

/// <summary>The sword an enemy carries.</summary>
public sealed class SwordViewer : EnemyGear
{
}

namespace Main.EnemiesModule;

/// <summary>The look of a level's enemies; also indexes the enemy and shield debris templates.</summary>
public enum EnemyVisual
{
    Medieval = 0,
    Japan = 1,
    Viking = 2,
    Knight = 3,
}

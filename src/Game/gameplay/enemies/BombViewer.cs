namespace Main.EnemiesModule;

/// <summary>The bomb an enemy carries; it disappears in its own blast.</summary>
public sealed class BombViewer : EnemyGear
{
    public void Boom() => sceneObject.SetActive(false);
}

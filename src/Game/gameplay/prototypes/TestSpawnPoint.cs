using Engine;

namespace Main.EnemiesModule.ForTests;

/// <summary>Stands in for a level's spawn point in a test scene: the spawn point entity, numbered, at this object.</summary>
public sealed class TestSpawnPoint : Behaviour
{
    public int spawnId;

    protected override void Awake()
    {
        var spawnPoint = Contexts.sharedInstance.game.CreateEntity();
        spawnPoint.isSpawnpoint = true;
        spawnPoint.AddSpawnpointnumber(spawnId);
        spawnPoint.AddTransform(transform);
    }
}

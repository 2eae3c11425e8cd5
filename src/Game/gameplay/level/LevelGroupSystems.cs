using Ecs;

namespace Main.LevelModule;

/// <summary>The level's systems in the order of a frame: load, waves, kills, the gate.</summary>
public sealed class LevelGroupSystems : Systems
{
    public LevelGroupSystems(Contexts contexts)
    {
        Add(new LoadGameLevelSystem(contexts));
        Add(new SpawnEnemySysytem(contexts));
        Add(new SearchDeadEnemySystem(contexts));
        Add(new CheckGateDamage(contexts));
    }
}

using Core.SystemsGroup.Rewards;
using Ecs;
using Main.ExplosionsModule;

namespace Main.LevelModule;

/// <summary>The level's systems in the order of a frame: load, waves, kills, explosions, the gate, a restart's score.</summary>
public sealed class LevelGroupSystems : Systems
{
    public LevelGroupSystems(Contexts contexts)
    {
        Add(new LoadGameLevelSystem(contexts));
        Add(new SpawnEnemySysytem(contexts));
        Add(new SearchDeadEnemySystem(contexts));
        Add(new SearchArrowHitBomb(contexts));
        Add(new SearchFireArrowHit(contexts));
        Add(new SearchExplodeTNT(contexts));
        Add(new CheckGateDamage(contexts));
        Add(new RestartGameLevelSystem(contexts));
    }
}

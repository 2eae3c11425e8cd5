using Ecs;

namespace Main.EnemiesModule;

/// <summary>The enemies in the order of a frame: spawn, walk to the gate, die, show on the HUD.</summary>
public sealed class EnemiesGroupSystems : Systems
{
    public EnemiesGroupSystems(Contexts contexts)
    {
        Add(new EnemySpawnSystem(contexts));
        Add(new EnemyMovingToGateSystem(contexts));
        Add(new EnemyDeathSystem(contexts));
        Add(new EnemiesUiMarkersSystem(contexts));
    }
}

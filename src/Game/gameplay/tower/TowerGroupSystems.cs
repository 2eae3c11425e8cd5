using Ecs;

namespace Main.TowerModule;

/// <summary>
/// The companion tower, as a unit the game loop can take in: it stands at the level's shoot point, picks an
/// enemy within reach, leads it and shoots at it at a steady interval. The running game does not hold it.
/// </summary>
public sealed class TowerGroupSystems : Systems
{
    public TowerGroupSystems(Contexts contexts)
    {
        Add(new TowerInitSystem(contexts));
        Add(new TowerFindTargetSystem(contexts));
        Add(new TowerCalculateShootSystem(contexts));
        Add(new TowerShootingSystem(contexts));
    }
}

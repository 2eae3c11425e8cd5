using Ecs;

/// <summary>The enemy the companion aims at.</summary>
[Game]
public sealed class CompanionEnemyTargetComponent : IComponent
{
    public GameEntity enemyEntity = null!;
}

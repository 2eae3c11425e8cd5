using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>Links a piece of gear to the enemy that carries it.</summary>
[Game]
public sealed class CarriedByBaseEnemy : IComponent
{
    public BaseEnemyViewer viewer = null!;
}

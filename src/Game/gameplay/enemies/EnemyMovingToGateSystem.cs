/*
 * Each frame writes the position of the first gate found into the move target of the enemies that
 * are not dead.
 */
using Ecs;

namespace Main.EnemiesModule;

/// <summary>Every living enemy heads for the first gate.</summary>
public sealed class EnemyMovingToGateSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _gates;
    private readonly IGroup<GameEntity> _enemies;

    public EnemyMovingToGateSystem(Contexts contexts)
    {
        _gates = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Gate, GameMatcher.Transform));
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BaseEnemy, GameMatcher.EnemyMoveTarget));
    }

    public void Execute()
    {
        GameEntity? firstGate = null;
        foreach (var gate in _gates.GetEntities())
        {
            firstGate = gate;
            break;
        }

        // With no gate the targets keep their last value; for a new enemy that is its own spawn
        // position, set by EnemySpawnSystem.
        if (firstGate is null)
            return;
        var target = firstGate.transform.value.position;
        foreach (var enemy in _enemies.GetEntities())
        {
            // The group still holds dead enemies that have a target, so they are skipped here.
            if (!enemy.isEnemyDeath)
                enemy.enemyMoveTarget.value = target;
        }
    }
}

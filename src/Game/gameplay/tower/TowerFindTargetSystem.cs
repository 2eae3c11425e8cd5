/*
 * Gives idle towers a target by a sphere query around each one. A found enemy is stored as two
 * components on the tower, which TowerCalculateShootSystem then aims by and TowerShootingSystem
 * shoots by. The tower counts as busy until one of those systems removes its
 * ArrowBallisticTargetTransform.
 */
using Core.Configs;
using Ecs;
using Engine;
using Main.EnemiesModule;

namespace Main.TowerModule;

/// <summary>While a level runs, a tower without a target takes the first living enemy within its reach.</summary>
public sealed class TowerFindTargetSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _towers;
    private readonly float _radius;
    private readonly List<Collider> _reached = [];
    private readonly List<GameEntity> _buffer = [];

    public TowerFindTargetSystem(Contexts contexts)
    {
        _contexts = contexts;
        _towers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Companion, GameMatcher.Transform));
        // Read once here, so a later change to the configured radius does not reach this system.
        _radius = RootConfig.Instance.playerConfig.towerConfig.towerRadius;
    }

    public void Execute()
    {
        if (_contexts.game.currentGameEntity is not { isGameStarted: true })
            return;
        foreach (var tower in _towers.GetEntities(_buffer))
        {
            // One tower still busy with its target holds back the search for the rest this frame.
            if (tower.hasArrowBallisticTargetTransform)
                break;
            if (FirstLivingEnemy(tower.transform.value.position) is not { } enemy)
                continue;
            tower.AddArrowBallisticTargetTransform(enemy.transform);
            // A previous target may still be stored, since letting go removes only the transform
            // component; hence Replace and not Add.
            tower.ReplaceCompanionEnemyTarget(enemy.gameEntity!);
        }

        _buffer.Clear();
    }

    /// <summary>
    /// The order in which the query fills the list decides which enemy is first, not its distance.
    /// Returns null when no living enemy is in reach.
    /// </summary>
    private BaseEnemyViewer? FirstLivingEnemy(System.Numerics.Vector3 position)
    {
        Physics.OverlapSphere(position, _radius, _reached);
        BaseEnemyViewer? found = null;
        foreach (var collider in _reached)
        {
            // The pattern also demands a non-null gameEntity, which Execute relies on when it
            // stores the target.
            if (collider.GetBehaviour<BaseEnemyViewer>() is { gameEntity: { isEnemyDeath: false } } enemy)
            {
                found = enemy;
                break;
            }
        }

        _reached.Clear();
        return found;
    }
}

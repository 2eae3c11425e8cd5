using System.Numerics;
using Core.Configs;
using Ecs;
using Engine;
using Main.EnemiesModule;

namespace Core.Services.GamePool;

/// <summary>Counts down the lifetimes of pooled objects; an expired one goes back to its pool, an enemy leaving its death effect.</summary>
public sealed class PoolLifetimeSystem : IInitializeSystem, IExecuteSystem
{
    // An entity and the creation index it had when collected: a destroyed entity's object may be reused mid-pass.
    private readonly List<(GameEntity entity, int creationIndex)> _buffer = [];
    private readonly List<GameEntity> _members = [];
    private IGroup<GameEntity> _group = null!;

    public void Initialize() =>
        _group = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.MonoBehAdv, GameMatcher.MonoBehAdvLifetime));

    public void Execute()
    {
        foreach (var member in _group.GetEntities(_members))
            _buffer.Add((member, member.creationIndex));
        _members.Clear();
        try
        {
            var deltaTime = Time.deltaTime;
            foreach (var (entity, creationIndex) in _buffer)
            {
                // Returning one object returns the pooled objects below it: those may be gone already.
                if (!entity.isEnabled || entity.creationIndex != creationIndex || !entity.hasMonoBehAdvLifetime)
                    continue;
                var lifetime = entity.monoBehAdvLifetime;
                lifetime.time -= deltaTime;
                if (lifetime.time > 0f)
                    continue;
                if (entity.hasBaseEnemy)
                    LeaveDeathEffect(entity.baseEnemy.viewer);
                entity.Destroy();
            }
        }
        finally
        {
            _buffer.Clear();
        }
    }

    private static void LeaveDeathEffect(BaseEnemyViewer enemy)
    {
        var effect = RootConfig.Instance.levelsConfig.Eff_Dead;
        if (effect is null)
            return;
        var middle = (enemy.MiddleOfBody ?? enemy.transform).position;
        Scene.Instantiate(effect, middle, Quaternion.Identity);
    }
}

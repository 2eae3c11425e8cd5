/*
 * Fires at the velocity that TowerCalculateShootSystem, earlier in the group, has put on the
 * tower. When the timer passes the configured interval, the target is checked and an arrow is
 * taken from the pool with damage scaled by the tower skill's level.
 */
using Core.Configs;
using Core.Services.GamePool;
using Ecs;
using Engine;
using Main.BattleModule;

namespace Main.TowerModule;

/// <summary>
/// Towers with an aim shoot at a steady interval: one timer for all of them, which runs while some tower
/// has a target. A tower whose target died lets it go at its next shot.
/// </summary>
public sealed class TowerShootingSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _shooting;
    private readonly List<GameEntity> _buffer = [];
    /// <summary>
    /// Keeps its value while no tower has an aim, so a new target may be shot at before a full
    /// interval has passed.
    /// </summary>
    private float _timer;

    public TowerShootingSystem(Contexts contexts)
    {
        _contexts = contexts;
        _shooting = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Companion, GameMatcher.ArrowBallisticTargetTransform, GameMatcher.Velocity));
    }

    public void Execute()
    {
        var tower = RootConfig.Instance.playerConfig.towerConfig;
        foreach (var shooter in _shooting.GetEntities(_buffer))
        {
            _timer += Time.deltaTime;
            // With an interval of 1 and frames of 0.4, one tower reaches 0.4, 0.8, then 1.2 and
            // shoots; the extra 0.2 is dropped.
            if (_timer <= tower.towerAttackSpeed)
                break;
            _timer = 0f;
            if (shooter.companionEnemyTarget.enemyEntity is not { isEnabled: true, isEnemyDeath: false })
            {
                // Takes the tower out of this group and lets TowerFindTargetSystem search for it
                // again.
                shooter.RemoveArrowBallisticTargetTransform();
                continue;
            }

            var level = _contexts.game.towerSkilEntity!.spellLevel.value;
            Shoot(shooter, SkillScaling.AtSkillLevel(tower.towerDamage, tower.towerDamageMod, level));
        }

        _buffer.Clear();
    }

    private static void Shoot(GameEntity shooter, float damage)
    {
        var at = shooter.transform.value;
        var command = new GamePool.PoolCommand(RootConfig.Instance.playerConfig.RequestDefaultArrow(), GamePool.SpawnType.World,
            at.position, at.rotation, null, false, 0f);
        var arrow = (ArrowView)GamePool.Instance.SpawnObject(command, "")!;
        arrow.SetupCustomDamage(damage);
        arrow.gameEntity!.isArrowFlyUpdate = true;
        arrow.Shot3(shooter.velocity.value);
    }
}

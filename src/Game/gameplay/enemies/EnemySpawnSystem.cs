/*
 * Reacts to entities that gain a spawn request and turns each request into pooled enemies, one per
 * spawn point with the requested number. Execute reads the player's level and the config once,
 * gathers the matching points for each request, then calls Spawn for each point. Spawn takes the
 * enemy from the pool, adds its components and gear, and sets its health last, by the kind of gear
 * it carries.
 */
using Core;
using Core.Configs;
using Core.Services.GamePool;
using Ecs;
using Main.EnemiesModule.Components;

namespace Main.EnemiesModule;

/// <summary>
/// Answers the wave spawner's requests: the enemy of the level's look comes out of the pool at every spawn point
/// with the asked number, with its gear and a health that grows with the player's level.
/// </summary>
public sealed class EnemySpawnSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _spawnPoints;
    /// <summary>
    /// Scratch list shared by the requests: CollectSpawnPoints refills it, and Execute reads it
    /// before the next request.
    /// </summary>
    private readonly List<GameEntity> _matchingPoints = new(30);

    public EnemySpawnSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _spawnPoints = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Spawnpoint, GameMatcher.Transform, GameMatcher.Spawnpointnumber));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SpawnCustomBaseEnemy.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var playerLevel = _contexts.game.currentPlayerDataEntity!.playerGameLevel.value;
        var config = RootConfig.Instance.enemiesConfig;
        foreach (var entity in entities)
        {
            var request = entity.spawnCustomBaseEnemy;
            CollectSpawnPoints(request.spawnId);
            if (_matchingPoints.Count == 0)
            {
                // The rest of this frame's requests go unanswered.
                Dbg.LogError(string.Format("Не найдено точек спавна #{0}!", request.spawnId));
                return;
            }

            foreach (var spawnPoint in _matchingPoints)
                Spawn(request, spawnPoint.transform.value, config, playerLevel);
        }
    }

    private void CollectSpawnPoints(int spawnId)
    {
        // Cleared first, or points of the previous request would spawn enemies for this one too.
        _matchingPoints.Clear();
        foreach (var spawnPoint in _spawnPoints.GetEntities())
        {
            if (spawnPoint.spawnpointnumber.value == spawnId)
                _matchingPoints.Add(spawnPoint);
        }
    }

    private static void Spawn(SpawnCustomBaseEnemyComponent request, Engine.Transform at, EnemiesConfig config, int playerLevel)
    {
        // The look is used as an index, so the prefab list must follow the order of EnemyVisual:
        // Viking, with value 2, takes the third entry.
        var template = config.Enemy_style_prefabs[(int)request.enemyVisual];
        var command = new GamePool.PoolCommand(template, GamePool.SpawnType.World, at.position, at.rotation, null, false, 0f);
        var enemy = (BaseEnemyViewer)GamePool.Instance.SpawnObject(command, "")!;
        var entity = enemy.gameEntity!;
        entity.AddBaseEnemy(enemy);
        // The target starts at the enemy's own position; EnemyMovingToGateSystem, next in the
        // group's order, replaces it once there is a gate.
        entity.AddEnemyMoveTarget(enemy.transform.position);
        entity.AddTransform(entity.monoBehAdv.value.transform);
        if (request.helm)
            enemy.AddHelm(config.helmHealth);
        if (request.sword)
            enemy.AddSword();

        // The 1 and 1 only create the component; the branches below overwrite the value, and the
        // last line the maximum.
        entity.AddHealth(1f, 1f);
        var health = entity.health;
        // Shield is tested before bomb, so a request with both gets the shield and no bomb. Helmet
        // and sword are independent of this choice and leave the enemy's health formula alone.
        if (request.shield)
        {
            health.value = EnemyHealth.AtLevel(config.shieldEnemyHealth, config.shieldEnemyHeathMod, playerLevel);
            enemy.AddShield(config.shieldHealth);
        }
        else if (request.bomb)
        {
            health.value = EnemyHealth.AtLevel(config.bombEnemyHealth, config.bombEnemyHeathMod, playerLevel);
            enemy.AddBomb(new BombStats(config.bombHealth, config.bombRadius, config.bombForce, config.bombDamage));
        }
        else
        {
            health.value = EnemyHealth.AtLevel(config.defaultEnemyHealth, config.defaultEnemyHeathMod, playerLevel);
        }

        // Copied after the branches so the enemy starts at full health; HealSystem uses this
        // maximum as its cap.
        health.max = health.value;
    }
}

/*
 * Execute refreshes the living count, stops early unless a level is running with its gates
 * standing, then advances the timer and walks the spawn points. Progress is kept on entities: the
 * wave entity holds the wave number, timer and fully-spawned flag, while each spawn point holds
 * its queue, its index into it and its next due time. SpawnQueues answers what is left of a wave,
 * and RequestEnemy turns a queue entry into a request entity. Only the visual and the victory
 * moment live in this object.
 */
using System.Globalization;
using Core.Configs;
using Ecs;
using Engine;
using Main.EnemiesModule;

namespace Main.LevelModule;

/// <summary>
/// The wave spawner. While a level runs it counts the wave time, asks each spawn point for its next enemy
/// with a fixed spacing, moves on once a wave is fully spawned and no enemy lives, and raises the victory
/// 2.5 seconds after the last wave is cleared. It only makes requests; the enemy spawn system answers them.
/// </summary>
public sealed class SpawnEnemySysytem : IExecuteSystem
{
    public const float VictoryDelay = 2.5f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _spawnPoints;
    private readonly IGroup<GameEntity> _gates;
    private readonly IGroup<GameEntity> _enemies;
    private readonly IGroup<GameEntity> _levels;
    private EnemyVisual _enemyVisual;
    /// <summary>
    /// Time.time at which victory is raised; 0 means the countdown has not begun.
    /// </summary>
    private float _victoryTime;

    public SpawnEnemySysytem(Contexts contexts)
    {
        _contexts = contexts;
        var game = contexts.game;
        _spawnPoints = game.GetGroup(GameMatcher.Spawnpoint);
        _gates = game.GetGroup(GameMatcher.Gate);
        _enemies = game.GetGroup(GameMatcher.BaseEnemy);
        _levels = game.GetGroup(GameMatcher.Level);
    }

    public void Execute()
    {
        var waveEntity = _contexts.game.waweEntity;
        if (waveEntity is null)
            return;
        var info = waveEntity.waweInfo;
        var timer = waveEntity.timer;
        info.All_spawn_enemy = CountLivingEnemies();

        if (_contexts.game.currentGameEntity is not { isGameStarted: true })
        {
            // Between levels the wave time and the victory countdown are cleared together, so the
            // next level does not inherit either.
            if (timer.value != 0f)
            {
                timer.value = 0f;
                _victoryTime = 0f;
            }

            return;
        }

        _contexts.game.navMeshEntity?.navMeshView.value.UpdateNavMesh();
        foreach (var level in _levels.GetEntities())
            _enemyVisual = level.levelObjview.value.enemyVisual;
        // A single gate at zero health freezes the wave time as well as the spawning, because the
        // return comes before the timer moves.
        if (AnyGateDown() || info.all_wawe_lavel < 1)
            return;

        var levelsConfig = RootConfig.Instance.levelsConfig;
        var firstDelay = levelsConfig.delaySpawnFirsEnemyFromGameStart;
        // Wave numbers on the entity start at 1 and those in the queues at 0: now_wawe 1 of 3
        // gives currentWave 0 and lastWave 2.
        var currentWave = info.now_wawe - 1;
        var lastWave = info.all_wawe_lavel - 1;
        // The time runs on until the first delay has passed, even for a wave with nothing to spawn.
        if (!info.end_spawned_enemy_in_wawe || timer.value <= firstDelay)
            timer.value += Time.deltaTime;
        // Set ahead of the spawn loop, so the frame that requests the final enemy still sees
        // false. The wave can be judged cleared only in a later frame, with a fresh living count.
        if (!AnyUnspawned(currentWave))
            info.end_spawned_enemy_in_wawe = true;

        foreach (var spawnPoint in _spawnPoints.GetEntities())
        {
            if (timer.value <= firstDelay)
                continue;

            var queue = spawnPoint.listEnemy.value!;
            var lastTimeSpawn = spawnPoint.lastTimeSpawn;
            // Despite its name, lastTimeSpawn holds the time the next enemy is due, and 0 means
            // this point has not spawned in the current wave.
            if ((lastTimeSpawn.value < timer.value || lastTimeSpawn.value == 0f) && SpawnQueues.HasUnspawned(queue, currentWave))
            {
                // The index runs through the whole queue across waves. It matches the entry marked
                // below only while the queue is ordered by wave and both advance together.
                RequestEnemy(spawnPoint, queue[spawnPoint.nowTurnSpawn.value]);
                SpawnQueues.MarkFirstUnspawned(queue, currentWave);
                spawnPoint.nowTurnSpawn.value++;
                // Adding to the previous due time rather than to the timer stops frame lengths
                // from stretching the spacing. With a delay of 3, a first spawn at 2.1 makes the
                // next ones due at 5.1 and 8.1.
                lastTimeSpawn.value = (lastTimeSpawn.value != 0f ? lastTimeSpawn.value : timer.value) + levelsConfig.delaySpawnEnemyFromEnemy;
            }

            if (!info.end_spawned_enemy_in_wawe || AnyUnspawned(currentWave) || info.All_spawn_enemy >= 1)
                continue;

            if (currentWave == lastWave)
            {
                if (_victoryTime == 0f)
                {
                    _victoryTime = Time.time + VictoryDelay;
                    Log.Info(_victoryTime.ToString(CultureInfo.InvariantCulture));
                }

                if (Time.time >= _victoryTime)
                {
                    _contexts.state.appStateEntity!.transitionVictory = true;
                    info.now_wawe = 1;
                    break;
                }
            }
            else
            {
                Log.Info(info.All_spawn_enemy.ToString(CultureInfo.InvariantCulture));
                StartNextWave(info, timer);
            }
        }
    }

    private void StartNextWave(WaweInfoComponent info, TimerComponent timer)
    {
        info.now_wawe++;
        // Due times were measured on the old wave's timer; one left at 20 would hold its point
        // back until the new timer passed 20.
        foreach (var spawnPoint in _spawnPoints.GetEntities())
            spawnPoint.lastTimeSpawn.value = 0f;
        // Starting at 1 shortens the wait before the next wave: with a first delay of 3, spawning
        // resumes after about 2 seconds.
        timer.value = 1f;
        // Clearing the flag also keeps the remaining spawn points of the same pass from advancing
        // the wave again.
        info.end_spawned_enemy_in_wawe = false;
    }

    private void RequestEnemy(GameEntity spawnPoint, Enemy_Info entry)
    {
        var request = _contexts.game.CreateEntity();
        // The type travels as two flags; an entry of any other type sends both as false.
        request.AddSpawnCustomBaseEnemy(
            entry._shlem,
            entry._type == Enum_type.Enemy_Type.Pexotinec_shit,
            entry._type == Enum_type.Enemy_Type.Demolition_man,
            true,
            spawnPoint.spawnpointnumber.value,
            _enemyVisual);
    }

    // A dying enemy already carries its lifetime.
    private int CountLivingEnemies()
    {
        var living = 0;
        foreach (var enemy in _enemies.GetEntities())
        {
            if (!enemy.hasMonoBehAdvLifetime)
                living++;
        }

        return living;
    }

    private bool AnyGateDown()
    {
        foreach (var gate in _gates.GetEntities())
        {
            if (gate.health.value <= 0f)
                return true;
        }

        return false;
    }

    private bool AnyUnspawned(int wave)
    {
        foreach (var spawnPoint in _spawnPoints.GetEntities())
        {
            if (SpawnQueues.HasUnspawned(spawnPoint.listEnemy.value!, wave))
                return true;
        }

        return false;
    }
}

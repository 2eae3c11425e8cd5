using System.Numerics;
using Content;
using Core.Configs;
using Core.SystemsGroup.GameStateTransition;
using Engine;
using Main.LevelModule;

namespace Gatewarden.Bench.Gameplay;

/// <summary>
/// The whole game at the busiest wave of the shipped levels (the one that brings the most enemies), all its
/// enemies out of their spawn points and walking to the gate. An enemy that comes near the gate is put back at
/// its spawn point, so the wave walks on for as long as it is run.
/// </summary>
public sealed class BusiestWave : IDisposable
{
    private const float SendBackDistance = 12f;

    private readonly string _saveFolder = Path.Combine(Path.GetTempPath(), "gatewarden-bench-" + Guid.NewGuid().ToString("N"));
    private readonly List<(NavMeshAgent agent, Vector3 spawn)> _walkers = [];
    private readonly Vector3 _gate;

    /// <summary>
    /// Builds the start scene in <paramref name="world"/> and plays on until the whole wave walks. With
    /// <paramref name="onlyLevel"/> that level stands in for the shipped ones.
    /// </summary>
    public BusiestWave(World world, LevelDesign? onlyLevel = null)
    {
        World = world;
        world.log.writeToConsole = false;
        world.preferences = new PreferenceStore(_saveFolder, log: world.log);
        Contexts.sharedInstance = new Contexts();
        GameStartScene.Build(world);
        Frames(3);

        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        if (onlyLevel is not null)
            RootConfig.Instance.levelsConfig.levels = [LevelTemplates.Create(onlyLevel)];
        var (level, wave, wanted) = Busiest(RootConfig.Instance.levelsConfig.levels!);
        new LevelCleaner(contexts).Clear();
        game.currentPlayerDataEntity!.ReplacePlayerGameLevel(level);
        game.currentGameLevelEntity!.ReplaceLevelLoadRequest(level);
        Frames(2);
        SkipToWave(contexts, wave);
        contexts.state.appStateEntity!.transitionGame = true;

        _gate = game.GetGroup(GameMatcher.Gate).GetSingleEntity()!.transform.value.position;
        // Each enemy is sent back to where it came out, which is where it stands in the frame it appears: the first
        // are well on their way by the time the last come out.
        var enemies = game.GetGroup(GameMatcher.BaseEnemy);
        for (var i = 0; i < 60 * 60 && _walkers.Count < wanted; i++)
        {
            Frame();
            foreach (var enemy in enemies)
            {
                var agent = enemy.baseEnemy.viewer.GetBehaviour<NavMeshAgent>()!;
                if (!_walkers.Exists(walker => walker.agent == agent))
                    _walkers.Add((agent, enemy.transform.value.position));
            }
        }
        if (enemies.count != wanted)
            throw new InvalidOperationException($"The busiest wave brought {enemies.count} enemies, not {wanted}.");

        for (var i = 0; i < 60; i++)
            Frame();
    }

    public World World { get; }

    public void Frame()
    {
        World.RunFrame();
        foreach (var (agent, spawn) in _walkers)
        {
            if (Vector3.Distance(agent.transform.position, _gate) < SendBackDistance)
                agent.Warp(spawn);
        }
    }

    public void Dispose()
    {
        World.DestroyAll();
        if (Directory.Exists(_saveFolder))
            Directory.Delete(_saveFolder, recursive: true);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            World.RunFrame();
    }

    /// <summary>The level, the wave (counted from 1) and the enemy count of the wave that brings the most enemies.</summary>
    private static (int Level, int Wave, int Enemies) Busiest(List<Level_vew> levels)
    {
        var busiest = (Level: 0, Wave: 1, Enemies: -1);
        for (var level = 0; level < levels.Count; level++)
        {
            var waves = levels[level]._WaveList;
            for (var wave = 0; wave < waves.Count; wave++)
            {
                var enemies = SpawnQueues.EnemyCount([waves[wave]]);
                if (enemies > busiest.Enemies)
                    busiest = (level, wave + 1, enemies);
            }
        }
        return busiest;
    }

    // The earlier waves count as spawned and cleared.
    private static void SkipToWave(Contexts contexts, int wave)
    {
        contexts.game.waweEntity!.waweInfo.now_wawe = wave;
        foreach (var spawnPoint in contexts.game.GetGroup(GameMatcher.Spawnpoint))
        {
            var earlier = 0;
            foreach (var entry in spawnPoint.listEnemy.value!)
            {
                if (entry._wawe >= wave - 1)
                    continue;
                entry._isSpawned = true;
                earlier++;
            }

            spawnPoint.nowTurnSpawn.value = earlier;
        }
    }
}

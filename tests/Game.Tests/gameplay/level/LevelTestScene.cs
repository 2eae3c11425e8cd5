using Content;
using Core.Configs;
using Core.Services.GamePool;
using Ecs;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.EnemiesModule;
using Main.LevelModule;

namespace Game.Tests.LevelModule;

/// <summary>
/// A headless scene with the shipped levels and enemies, the unique entities that start-up would make, and the
/// level, enemies, gear, game mechanics and pool groups run every frame in the order of the game loop, with the
/// events and the cleanup pass.
/// </summary>
public sealed class LevelTestScene : IDisposable
{
    private readonly GameTestWorld _game;
    private readonly SystemsRunner _runner;

    public LevelTestScene(float frameTime = 0.1f, Action<RootConfig>? tune = null)
    {
        _game = new GameTestWorld(frameTime);
        var config = RootConfig.Instance;
        GameplayContent.AddTo(config);
        config.levelsConfig.delaySpawnFirsEnemyFromGameStart = 3f;
        config.levelsConfig.delaySpawnEnemyFromEnemy = 2f;
        config.enemiesConfig.shieldHealth = 3f;
        tune?.Invoke(config);

        var game = contexts.game;
        game.isStaticCurrentGameLevel = true;
        game.isStaticCurrentPlayerData = true;
        game.currentPlayerDataEntity!.AddPlayerGameLevel(0);
        game.isStaticCurrentGame = true;
        game.upgradeFireArrowSkil = true;
        game.isEnemyUiMarkers = true;
        contexts.state.isStaticAppState = true;

        var systems = new Systems()
            .Add(new LevelGroupSystems(contexts))
            .Add(new EnemiesGroupSystems(contexts))
            .Add(new GearGroupSystems(contexts))
            .Add(new GameMechanicsGroupSystems(contexts))
            .Add(new PoolGroupSystems(contexts))
            .Add(new GameEventSystems(contexts))
            .Add(new GameCleanupSystems(contexts))
            .Add(new StateCleanupSystems(contexts));
        _runner = new SceneObject("[Systems]", world).AddBehaviour<SystemsRunner>();
        _runner.systems = systems;
    }

    /// <summary>Called every frame between the execute and the cleanup pass, while the one-frame flags are there.</summary>
    public event Action afterExecute
    {
        add => _runner.afterExecute += value;
        remove => _runner.afterExecute -= value;
    }

    public World world => _game.world;
    public Contexts contexts => _game.contexts;
    public RootConfig config => RootConfig.Instance;
    public IEnumerable<LogMessage> messages => _game.messages;
    public IEnumerable<LogMessage> errors => _game.errors;
    public GameEntity currentLevel => contexts.game.currentGameLevelEntity!;
    public GameEntity waves => contexts.game.waweEntity!;
    public float frameTime => world.time.deltaTime;

    public IGroup<GameEntity> enemies => contexts.game.GetGroup(GameMatcher.BaseEnemy);
    public IGroup<GameEntity> spawnPoints => contexts.game.GetGroup(GameMatcher.Spawnpoint);
    public GameEntity gate => contexts.game.GetGroup(GameMatcher.Gate).GetSingleEntity()!;

    public bool gameStarted
    {
        get => contexts.game.currentGameEntity!.isGameStarted;
        set => contexts.game.currentGameEntity!.isGameStarted = value;
    }

    public void RunFrames(int count = 1) => _game.RunFrames(count);

    /// <summary>Asks for the player's level at <paramref name="playerLevel"/> and runs the frame that builds it.</summary>
    public void LoadLevel(int playerLevel = 0)
    {
        contexts.game.currentPlayerDataEntity!.ReplacePlayerGameLevel(playerLevel);
        currentLevel.ReplaceLevelLoadRequest(playerLevel);
        RunFrames();
    }

    /// <summary>Replaces the shipped levels with one level of the given waves.</summary>
    public void UseLevel(LevelDesign design) => config.levelsConfig.levels = [LevelTemplates.Create(design)];

    /// <summary>Runs frames until the condition holds; false when it does not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 5000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            RunFrames();
        }

        return condition();
    }

    public BaseEnemyViewer SpawnEnemy(int spawnId = 0, bool helm = false, bool shield = false, bool bomb = false)
    {
        var before = enemies.GetEntities().ToHashSet();
        contexts.game.CreateEntity().AddSpawnCustomBaseEnemy(helm, shield, bomb, true, spawnId, Level_vew._in!.enemyVisual);
        RunFrames();
        return enemies.GetEntities().Single(entity => !before.Contains(entity)).baseEnemy.viewer;
    }

    public void Dispose() => _game.Dispose();
}

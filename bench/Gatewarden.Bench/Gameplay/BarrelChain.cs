using System.Numerics;
using Content;
using Core.Configs;
using Core.SystemsGroup.GameStateTransition;
using Engine;
using Main.EnemiesModule;
using Main.LevelModule;
using static Content.Waves;

namespace Gatewarden.Bench.Gameplay;

/// <summary>
/// The whole game on a field of ten barrels among forty enemies. Each round builds the level afresh, brings
/// the enemies out and sets every barrel off at once, as the link of a chain before them would; the next frame
/// resolves all ten blasts and throws the forty as ragdolls.
/// </summary>
public sealed class BarrelChain : IDisposable
{
    public const int Enemies = 40;
    public const int Barrels = 10;

    private readonly string _saveFolder = Path.Combine(Path.GetTempPath(), "gatewarden-bench-" + Guid.NewGuid().ToString("N"));
    private readonly Contexts _contexts;
    private readonly LevelCleaner _cleaner;

    public BarrelChain(World world)
    {
        World = world;
        world.log.writeToConsole = false;
        world.preferences = new PreferenceStore(_saveFolder, log: world.log);
        Contexts.sharedInstance = new Contexts();
        GameStartScene.Build(world);
        Frames(3);
        _contexts = Contexts.sharedInstance;
        _cleaner = new LevelCleaner(_contexts);
        RootConfig.Instance.levelsConfig.levels = [LevelTemplates.Create(Field())];
        _contexts.state.appStateEntity!.transitionGame = true;
        Frames(1);
    }

    public World World { get; }

    /// <summary>The chain the benchmarks measure: a fixed sixty frames a second and a fixed seed.</summary>
    public static BarrelChain AtSixtyFrames() => new(new World(new FixedStepClock(1f / 60f), randomSeed: 7));

    /// <summary>Collects what building a level left, so that it is not collected in a frame measured.</summary>
    public static void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>A fresh level with its enemies out and every barrel going off.</summary>
    public void SetUp()
    {
        var game = _contexts.game;
        _cleaner.Clear();
        game.currentGameLevelEntity!.ReplaceLevelLoadRequest(0);
        Frames(2);
        for (var point = 0; point < Enemies; point++)
            game.CreateEntity().AddSpawnCustomBaseEnemy(false, false, false, true, point, EnemyVisual.Medieval);
        Frames(3);

        foreach (var barrel in game.GetGroup(GameMatcher.TNTView).GetEntities())
        {
            barrel.detonatePlayerExplodeBomb.value = true;
            barrel.tNTView.view.ExplodePart();
            barrel.isDoExplode = true;
        }
    }

    public void Frame() => World.RunFrame();

    /// <summary>A fresh level whose barrels have just gone off: the blast's frame has run and every enemy is a ragdoll in flight.</summary>
    public void Blast()
    {
        SetUp();
        Frame();
        if (Outcome().dead != Enemies)
            throw new InvalidOperationException($"The barrels killed {Outcome().dead} of {Enemies} enemies.");
    }

    /// <summary>
    /// Whether the level has been won: the field's one wave brings a footman some seconds into the game, and once he
    /// has fallen with the rest the level ends.
    /// </summary>
    public bool Won => _contexts.game.currentGameEntity is not { isGameStarted: true };

    /// <summary>How many of the forty are dead and how many multi-kills the level has counted.</summary>
    public (int dead, int multiKills) Outcome() =>
        (_contexts.game.GetGroup(GameMatcher.BaseEnemy).GetEntities().Count(static enemy => enemy.isEnemyDeath),
            _contexts.game.currentGameLevelEntity!.xKillCount.value);

    public void Dispose()
    {
        World.DestroyAll();
        if (Directory.Exists(_saveFolder))
            Directory.Delete(_saveFolder, recursive: true);
    }

    // Forty spawn points in a grid of eight by five, three units apart, with ten barrels in two rows among them.
    private static LevelDesign Field()
    {
        var ground = LevelFrame.Ground;
        Vector3[] points = [.. Enumerable.Range(0, Enemies).Select(i => new Vector3(-10.5f + i % 8 * 3f, ground, 30f + i / 8 * 3f))];
        Vector3[] barrels = [.. Enumerable.Range(0, Barrels).Select(i => new Vector3(-12f + i % 5 * 6f, ground, 31.5f + i / 5 * 6f))];
        return new LevelDesign("BarrelField", EnemyVisual.Medieval, 0, LevelSceneries.Bare, points, barrels, new Vector3(18f, ground, 36f), [],
            [Wave(Footman(0))]);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            World.RunFrame();
    }
}

using Core.Configs;
using Core.SystemsGroup.ApplicationStart;
using Core.SystemsGroup.DataStorage;
using Core.SystemsGroup.DeveloperKeys;
using Core.SystemsGroup.GameStateTransition;
using Core.SystemsGroup.GameStore;
using Core.SystemsGroup.Input;
using Core.SystemsGroup.Rewards;
using Ecs;
using Engine;
using Main.MetaModule;

namespace Game.Tests.Flow.Support;

/// <summary>
/// A headless world with its own preference file and fresh contexts and configuration, running the game-flow
/// groups and the store in the order of the root composite. A frame can be split into its execute and cleanup passes, so that
/// a test sees the one-frame flags before they are removed.
/// </summary>
public sealed class FlowGame : IDisposable
{
    private readonly bool _ownsFolder;
    private Systems? _tree;

    /// <param name="saveFolder">The folder of the preference file; a new temporary one when none is given.</param>
    public FlowGame(string? saveFolder = null)
    {
        _ownsFolder = saveFolder is null;
        this.saveFolder = saveFolder ?? Path.Combine(Path.GetTempPath(), "gatewarden-flow-" + Guid.NewGuid().ToString("N"));
        world = new World(new FixedStepClock(1f / 60f), input, randomSeed: 7);
        world.log.writeToConsole = false;
        world.log.messageReceived += messages.Add;
        world.preferences = new PreferenceStore(this.saveFolder, log: world.log);
        RootConfig.Instance = config;
    }

    public string saveFolder { get; }

    public World world { get; }

    public FrameInput input { get; } = new();

    public RootConfig config { get; } = new();

    public Contexts contexts { get; } = new();

    public FixedWallClock wallClock { get; } = new(new DateTime(2026, 3, 14, 12, 0, 0));

    public List<LogMessage> messages { get; } = [];

    public IEnumerable<string> errors => messages.Where(static m => m.level == LogLevel.Error).Select(static m => m.text);

    public PreferenceStore preferences => world.preferences!;

    public GameEntity player => contexts.game.currentPlayerDataEntity!;

    public GameEntity level => contexts.game.currentGameLevelEntity!;

    public StateEntity appState => contexts.state.appStateEntity!;

    /// <summary>Builds the groups (their constructors create the unique entities) and runs the initialise pass.</summary>
    public FlowGame Start()
    {
        _tree = new Systems()
            .Add(new DataStorageGroupSystems(contexts))
            .Add(new EditorInputSystem(contexts))
            .Add(new InputGroupSystems(contexts))
            .Add(new ApplicationStartGroupSystems(contexts))
            .Add(new MetaGroupSystems(contexts))
            .Add(new GameStateTransitionGroupSystems(contexts, wallClock))
            .Add(new GiveMoneyRewardToPlayerSystem(contexts))
            .Add(new PurchaseSimpleStoreRandomItemSystem(contexts))
            .Add(new PurchasePremiumStoreRandomItemSystem(contexts))
            .Add(new UnlockRandomStoreItemVisualSystem(contexts))
            .Add(new SelectStoreItemSystem(contexts))
            .Add(new GameEventSystems(contexts))
            .Add(new GameCleanupSystems(contexts));
        _tree.Initialize();
        return this;
    }

    /// <summary>Polls the input and runs the execute pass, leaving the one-frame flags in place.</summary>
    public void Execute()
    {
        world.RunFrame();
        _tree!.Execute();
    }

    public void Cleanup() => _tree!.Cleanup();

    public void RunFrame()
    {
        Execute();
        Cleanup();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    public string Stored(string key) => preferences.GetString(key);

    public void Dispose()
    {
        _tree?.TearDown();
        world.DestroyAll();
        RootConfig.Instance = new RootConfig();
        if (_ownsFolder && Directory.Exists(saveFolder))
        {
            Directory.Delete(saveFolder, recursive: true);
        }
    }
}

using Core.Configs;
using Core.Ui.Base;
using Engine;

namespace Game.Tests.CoreModule.Support;

/// <summary>
/// A headless world at a fixed frame time with fresh shared contexts and a fresh configuration, a preference
/// file of its own, and the log captured. Disposing it destroys the scene and leaves fresh shared state behind for the next test.
/// </summary>
public sealed class GameTestWorld : IDisposable
{
    private readonly string _saveFolder = Path.Combine(Path.GetTempPath(), "gatewarden-game-" + Guid.NewGuid().ToString("N"));

    public const float FrameTime = 1f / 60f;

    public GameTestWorld(float frameTime = FrameTime)
    {
        world = new World(new FixedStepClock(frameTime), input, randomSeed: 7);
        world.log.writeToConsole = false;
        world.preferences = new PreferenceStore(_saveFolder, log: world.log);
        world.log.messageReceived += messages.Add;
        Contexts.sharedInstance = new Contexts();
        RootConfig.Instance = new RootConfig();
        UIScreen.currentOpenScreen = null;
    }

    public World world { get; }

    public ScriptedInput input { get; } = new();

    public List<LogMessage> messages { get; } = [];

    public Contexts contexts => Contexts.sharedInstance;

    public IEnumerable<LogMessage> errors => messages.Where(static m => m.level == LogLevel.Error);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            world.RunFrame();
    }

    public void Dispose()
    {
        world.DestroyAll();
        Contexts.sharedInstance = new Contexts();
        RootConfig.Instance = new RootConfig();
        UIScreen.currentOpenScreen = null;
        if (Directory.Exists(_saveFolder))
            Directory.Delete(_saveFolder, recursive: true);
    }
}

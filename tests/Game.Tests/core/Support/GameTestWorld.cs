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
    private readonly bool _ownsFolder;

    public const float FrameTime = 1f / 60f;

    /// <param name="saveFolder">The folder of the preference file, kept after the test; a new temporary one, removed after it, when none is given.</param>
    /// <param name="randomSeed">The seed of the world's random numbers.</param>
    public GameTestWorld(float frameTime = FrameTime, string? saveFolder = null, int randomSeed = 7)
    {
        _ownsFolder = saveFolder is null;
        this.saveFolder = saveFolder ?? Path.Combine(Path.GetTempPath(), "gatewarden-game-" + Guid.NewGuid().ToString("N"));
        world = new World(new FixedStepClock(frameTime), input, randomSeed);
        world.log.writeToConsole = false;
        world.preferences = new PreferenceStore(this.saveFolder, log: world.log);
        world.log.messageReceived += messages.Add;
        Contexts.sharedInstance = new Contexts();
        RootConfig.Instance = new RootConfig();
        UIScreen.currentOpenScreen = null;
    }

    public World world { get; }

    public string saveFolder { get; }

    public ScriptedInput input { get; } = new();

    public List<LogMessage> messages { get; } = [];

    public Contexts contexts => Contexts.sharedInstance;

    public IEnumerable<LogMessage> errors => messages.Where(static m => m.level == LogLevel.Error);

    /// <summary>Called after every frame that <see cref="RunFrames"/> runs.</summary>
    public event Action? frameRun;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            world.RunFrame();
            frameRun?.Invoke();
        }
    }

    public void Dispose()
    {
        world.DestroyAll();
        Contexts.sharedInstance = new Contexts();
        RootConfig.Instance = new RootConfig();
        UIScreen.currentOpenScreen = null;
        if (_ownsFolder && Directory.Exists(saveFolder))
            Directory.Delete(saveFolder, recursive: true);
    }
}

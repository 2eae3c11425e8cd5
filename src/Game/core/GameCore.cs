using Core.Configs;
using Engine;

namespace Core;

/// <summary>
/// The entry behaviour: builds the contexts and the whole system tree when it wakes, then runs the tree's
/// passes from the engine's callbacks. Focus and pause notifications become Analytic entities.
/// </summary>
public sealed class GameCore : Behaviour
{
    private const int TargetFrameRate = 60;

    private IsolatedSystemsRunner _runner = null!;

    /// <summary>The system tree, built when the object wakes; the runner reads it when the object starts.</summary>
    public GameCoreSystems systems { get; private set; } = null!;

    protected override void Awake()
    {
        Time.targetFrameRate = TargetFrameRate;
        RootConfig.Initialize();
        var contexts = Contexts.sharedInstance;
        systems = new GameCoreSystems(contexts);
    }

    protected override void Start()
    {
        _runner = new IsolatedSystemsRunner(systems);
        _runner.Initialize();
    }

    protected override void Update()
    {
        _runner.Execute();
        _runner.Cleanup();
    }

    protected override void OnDestroy() => _runner?.TearDown();

    protected override void OnApplicationFocus(bool hasFocus) =>
        Contexts.sharedInstance.analytic.CreateEntity().AddApplicationFocusOrvoEvent(hasFocus);

    protected override void OnApplicationPause(bool isPaused) =>
        Contexts.sharedInstance.analytic.CreateEntity().AddApplicationPauseOrvoEvent(isPaused);
}

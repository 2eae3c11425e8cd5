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

    private GameCoreSystems _gameCoreSystems = null!;

    protected override void Awake()
    {
        Time.targetFrameRate = TargetFrameRate;
        RootConfig.Initialize();
        var contexts = Contexts.sharedInstance;
        _gameCoreSystems = new GameCoreSystems(contexts);
    }

    protected override void Start() => _gameCoreSystems.Initialize();

    protected override void Update()
    {
        _gameCoreSystems.Execute();
        _gameCoreSystems.Cleanup();
    }

    protected override void OnDestroy() => _gameCoreSystems.TearDown();

    protected override void OnApplicationFocus(bool hasFocus) =>
        Contexts.sharedInstance.analytic.CreateEntity().AddApplicationFocusOrvoEvent(hasFocus);

    protected override void OnApplicationPause(bool isPaused) =>
        Contexts.sharedInstance.analytic.CreateEntity().AddApplicationPauseOrvoEvent(isPaused);
}

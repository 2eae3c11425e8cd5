using Ecs;
using Engine;

namespace Game.Tests.CoreModule.Support;

/// <summary>Runs a test scene's system tree from a behaviour's callbacks, as the entry behaviour runs the game's.</summary>
public sealed class SystemsRunner : Behaviour
{
    public Systems systems = null!;

    /// <summary>Called every frame between the execute and the cleanup pass, while the one-frame flags are there.</summary>
    public event Action? afterExecute;

    protected override void Start() => systems.Initialize();

    protected override void Update()
    {
        systems.Execute();
        afterExecute?.Invoke();
        systems.Cleanup();
    }
}

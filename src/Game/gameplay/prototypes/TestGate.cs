using Engine;

namespace Main.EnemiesModule.ForTests;

/// <summary>Stands in for a level's gate in a test scene: the gate entity at this object.</summary>
public sealed class TestGate : Behaviour
{
    protected override void Awake()
    {
        var gate = Contexts.sharedInstance.game.CreateEntity();
        gate.isGate = true;
        gate.AddTransform(transform);
    }
}

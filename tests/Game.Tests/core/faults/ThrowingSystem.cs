using Ecs;

namespace Game.Tests.CoreModule.Faults;

/// <summary>A system that throws in every pass while armed, and disarms itself after one throw unless told to keep throwing.</summary>
public sealed class ThrowingSystem(bool everyTime) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    public bool armed { get; set; }

    public int throws { get; private set; }

    public void Initialize() => ThrowIfArmed();

    public void Execute() => ThrowIfArmed();

    public void Cleanup() => ThrowIfArmed();

    public void TearDown() => ThrowIfArmed();

    private void ThrowIfArmed()
    {
        if (!armed)
            return;
        throws++;
        armed = everyTime;
        throw new InvalidOperationException("staged fault");
    }
}

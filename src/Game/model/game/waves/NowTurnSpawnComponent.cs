using Ecs;

/// <summary>Position in the spawn point's queue of the entry for its next spawn.</summary>
[Game, Event(EventTarget.Self)]
public sealed class NowTurnSpawnComponent : IComponent
{
    public int value;
}

using Ecs;

/// <summary>Marks a spawn point.</summary>
[Game, Event(EventTarget.Self)]
public sealed class SpawnpointComponent : IComponent
{
}

using Ecs;

/// <summary>Marks the gate the enemies attack.</summary>
[Game, Event(EventTarget.Self)]
public sealed class GateComponent : IComponent
{
}

using Ecs;

/// <summary>Marks the player's firing spot.</summary>
[Game, Event(EventTarget.Self)]
public sealed class PlayerGateComponent : IComponent
{
}

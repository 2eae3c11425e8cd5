using Ecs;

/// <summary>Marks an explosive: a level prop, a carried bomb or a fire-arrow blast.</summary>
[Game, Event(EventTarget.Self)]
public sealed class TNTComponent : IComponent
{
}

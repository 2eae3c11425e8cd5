using Ecs;

/// <summary>Marks a destructible structure.</summary>
[Game, Event(EventTarget.Self)]
public sealed class Collapsing_with_ExplosionComponent : IComponent
{
}

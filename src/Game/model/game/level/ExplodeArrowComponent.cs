using Ecs;

/// <summary>Marks an exploding arrow.</summary>
[Game, Event(EventTarget.Self)]
public sealed class ExplodeArrowComponent : IComponent
{
}

using Ecs;

/// <summary>Direct children of a destructible structure's object when the level loaded.</summary>
[Game, Event(EventTarget.Self)]
public sealed class ChildCountComponent : IComponent
{
    public int value;
}

using Ecs;

/// <summary>Whether the explosive has already gone off.</summary>
[Game, Event(EventTarget.Self)]
public sealed class DetonatePlayerExplodeBombComponent : IComponent
{
    public bool value;
}

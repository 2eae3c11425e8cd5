using Ecs;
using Engine;

/// <summary>A collider of the entity.</summary>
[Game, Event(EventTarget.Self)]
public sealed class ColliderComponent : IComponent
{
    public Collider value = null!;
}

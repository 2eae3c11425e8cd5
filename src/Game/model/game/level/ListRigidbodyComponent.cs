using Ecs;
using Engine;

/// <summary>The part bodies of a destructible structure.</summary>
// Added without a list; the loader stores the finished list afterwards.
[Game, Event(EventTarget.Self)]
public sealed class ListRigidbodyComponent : IComponent
{
    public List<Rigidbody>? value;
}

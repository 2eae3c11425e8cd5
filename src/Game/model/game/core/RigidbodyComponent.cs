/*
 * Links an entity to its physics body; the capital field name differs from most components here.
 */
using Ecs;
using Engine;

namespace Core.Components;

[Game, Event(EventTarget.Self)]
public sealed class RigidbodyComponent : IComponent
{
    public Rigidbody Value = null!;
}

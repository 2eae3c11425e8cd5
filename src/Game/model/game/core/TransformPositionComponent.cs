/*
 * Holds an entity's position and notifies listeners on that same entity when it changes.
 */
using System.Numerics;
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self)]
public sealed class TransformPositionComponent : IComponent
{
    public Vector3 Value;
}

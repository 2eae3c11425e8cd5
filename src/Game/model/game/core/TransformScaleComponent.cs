/*
 * Holds an entity's scale; an unset Vector3 is zero, not one, so assign it when adding.
 */
using System.Numerics;
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self)]
public sealed class TransformScaleComponent : IComponent
{
    public Vector3 Value;
}

/*
 * Holds an entity's rotation, replaced in place; an unset Quaternion is all zeros, not the
 * identity rotation.
 */
using System.Numerics;
using Ecs;

namespace Core.Components;

[Game, Event(EventTarget.Self), ReplaceInPlace]
public sealed class TransformRotationComponent : IComponent
{
    public Quaternion Value;
}

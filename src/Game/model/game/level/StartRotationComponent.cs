/*
 * Keeps a start rotation apart from the current one; unset, it is all zeros, not the identity
 * rotation.
 */
using System.Numerics;
using Ecs;

/// <summary>A start rotation.</summary>
[Game, Event(EventTarget.Self)]
public sealed class StartRotationComponent : IComponent
{
    public Quaternion value;
}

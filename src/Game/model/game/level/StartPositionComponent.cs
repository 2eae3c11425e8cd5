/*
 * Keeps a start position apart from the current one in TransformPositionComponent, so movement
 * does not overwrite it.
 */
using System.Numerics;
using Ecs;

/// <summary>A start position.</summary>
[Game, Event(EventTarget.Self)]
public sealed class StartPositionComponent : IComponent
{
    public Vector3 value;
}

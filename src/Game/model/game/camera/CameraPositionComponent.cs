using System.Numerics;
using Ecs;

namespace Main.CameraModule.Components;

/// <summary>Drag movement of the first touch since the previous frame, in screen pixels.</summary>
[Game, Event(EventTarget.Any)]
public sealed class CameraPositionComponent : IComponent
{
    public Vector2 value;
}

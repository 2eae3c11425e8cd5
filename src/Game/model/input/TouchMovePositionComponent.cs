using System.Numerics;
using Ecs;

namespace Core.Components;

/// <summary>Pointer position in screen pixels in the latest frame in which the touch moved.</summary>
[Input]
public sealed class TouchMovePositionComponent : IComponent
{
    public Vector2 value;
}

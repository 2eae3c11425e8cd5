using System.Numerics;
using Ecs;

namespace Core.Components;

/// <summary>Pointer position in screen pixels where the touch began.</summary>
[Input]
public sealed class TouchDownPositionComponent : IComponent
{
    public Vector2 value;
}

using System.Numerics;
using Ecs;

namespace Core.Components;

/// <summary>Pointer position in screen pixels where the touch ended.</summary>
[Input]
public sealed class TouchUpPositionComponent : IComponent
{
    public Vector2 value;
}

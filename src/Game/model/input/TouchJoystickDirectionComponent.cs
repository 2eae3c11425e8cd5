using System.Numerics;
using Ecs;

namespace Core.Components;

/// <summary>Unit direction from the dynamic joystick's origin to the finger; zero inside the dead zone.</summary>
[Input]
public sealed class TouchJoystickDirectionComponent : IComponent
{
    public Vector2 value;
}

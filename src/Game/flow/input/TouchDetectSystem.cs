using Ecs;
using Engine;

namespace Core.SystemsGroup.Input;

/// <summary>
/// Writes the single tracked touch onto the touch entity every frame in which exactly one finger is down. Every
/// write is a replacement, so a finger held still is seen as moving in place each frame.
/// </summary>
public sealed class TouchDetectSystem : IExecuteSystem
{
    private readonly InputEntity _touch;

    public TouchDetectSystem(Contexts contexts)
    {
        contexts.input.isTouchData = true;
        _touch = contexts.input.touchDataEntity!;
    }

    public void Execute()
    {
        if (Engine.Input.touchCount != 1)
        {
            return;
        }

        var position = Engine.Input.pointerPosition;
        switch (Engine.Input.GetTouch(0).phase)
        {
            case TouchPhase.Began:
                _touch.ReplaceTouchPhase(TouchPhase.Began);
                _touch.ReplaceTouchDownPosition(position);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                _touch.ReplaceTouchPhase(TouchPhase.Moved);
                _touch.ReplaceTouchMovePosition(position);
                break;
            case TouchPhase.Ended:
                _touch.ReplaceTouchPhase(TouchPhase.Ended);
                _touch.ReplaceTouchUpPosition(position);
                break;
        }
    }
}

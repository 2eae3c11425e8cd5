using System.Numerics;
using Engine;

namespace Game.Tests.Flow.Support;

/// <summary>The touches and keys of the next frame only, exactly as given: any count of fingers in any phase.</summary>
public sealed class FrameInput : IInputSource
{
    private readonly List<Touch> _touches = [];
    private readonly List<KeyCode> _pressed = [];

    public void Touch(TouchPhase phase, Vector2 position, Vector2 delta = default) =>
        _touches.Add(new Touch(_touches.Count, phase, position, delta));

    public void Press(KeyCode key) => _pressed.Add(key);

    public void Poll(InputState state)
    {
        foreach (var touch in _touches)
        {
            state.AddTouch(touch);
        }

        foreach (var key in _pressed)
        {
            state.SetKeyPressed(key);
        }

        _touches.Clear();
        _pressed.Clear();
    }
}

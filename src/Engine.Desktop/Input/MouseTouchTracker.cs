using System.Numerics;

namespace Engine.Desktop.Input;

/// <summary>
/// Turns the left mouse button into the single touch: the press is Began, every held frame is Moved
/// (also when the mouse stands still, as a finger resting on glass would be), the release is Ended.
/// </summary>
public sealed class MouseTouchTracker
{
    private bool _down;
    private Vector2 _last;

    /// <summary>The touch of this frame, or null when the button is up and was up before.</summary>
    public Touch? Next(bool buttonDown, Vector2 position)
    {
        if (buttonDown && !_down)
        {
            _down = true;
            _last = position;
            return new Touch(0, TouchPhase.Began, position, Vector2.Zero);
        }
        if (!_down)
            return null;
        var delta = position - _last;
        _last = position;
        if (buttonDown)
            return new Touch(0, TouchPhase.Moved, position, delta);
        _down = false;
        return new Touch(0, TouchPhase.Ended, position, delta);
    }
}

using System.Numerics;

namespace Engine.Desktop.Input;

/// <summary>
/// Turns the left mouse button into the single touch: the press is Began, every held frame is Moved
/// (also when the mouse stands still, as a finger resting on glass would be), the release is Ended.
/// Presses and releases heard between frames are played out one a frame, in order, so a click shorter
/// than a frame still gives a Began and then an Ended; with none heard, the button as polled decides.
/// </summary>
public sealed class MouseTouchTracker
{
    private readonly Queue<bool> _heard = new();
    private bool _down;
    private Vector2 _last;

    /// <summary>A press (true) or release (false) of the button, heard as it happened.</summary>
    public void Hear(bool down) => _heard.Enqueue(down);

    /// <summary>The touch of this frame, or null when the button is up and was up before.</summary>
    public Touch? Next(bool buttonDown, Vector2 position)
    {
        var down = NextState(buttonDown);
        if (down && !_down)
        {
            _down = true;
            _last = position;
            return new Touch(0, TouchPhase.Began, position, Vector2.Zero);
        }
        if (!_down)
            return null;
        var delta = position - _last;
        _last = position;
        if (down)
            return new Touch(0, TouchPhase.Moved, position, delta);
        _down = false;
        return new Touch(0, TouchPhase.Ended, position, delta);
    }

    private bool NextState(bool polled)
    {
        while (_heard.TryDequeue(out var change))
        {
            if (change != _down)
                return change;
        }
        return polled;
    }
}

namespace Engine;

/// <summary>
/// Input driven by a script: one finger that goes down, moves and lifts, and keys held or tapped.
/// Each call describes the frames that follow it, as a player's hand would.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _tapped = new();
    private Vector2 _position;
    private Vector2 _reported;
    private TouchPhase? _nextPhase;
    private bool _fingerDown;

    /// <summary>The finger touches the screen at <paramref name="position"/> in the next frame.</summary>
    public void TouchDown(Vector2 position)
    {
        _position = position;
        _reported = position;
        _nextPhase = TouchPhase.Began;
        _fingerDown = true;
    }

    /// <summary>The finger is at <paramref name="position"/> in the next frame.</summary>
    public void TouchMove(Vector2 position)
    {
        if (!_fingerDown)
            throw new InvalidOperationException("The finger is not on the screen.");
        _position = position;
    }

    /// <summary>The finger lifts in the next frame.</summary>
    public void TouchUp()
    {
        if (!_fingerDown)
            throw new InvalidOperationException("The finger is not on the screen.");
        _nextPhase = TouchPhase.Ended;
    }

    /// <summary>The key goes down in the next frame and stays held until released.</summary>
    public void HoldKey(KeyCode key)
    {
        if (_held.Add(key))
            _tapped.Add(key);
    }

    public void ReleaseKey(KeyCode key) => _held.Remove(key);

    /// <summary>The key goes down in the next frame and up after it.</summary>
    public void TapKey(KeyCode key) => _tapped.Add(key);

    public void Poll(InputState state)
    {
        foreach (var key in _held)
            state.SetKeyHeld(key);
        foreach (var key in _tapped)
            state.SetKeyPressed(key);
        _tapped.Clear();

        if (!_fingerDown)
            return;
        var phase = _nextPhase ?? (_position == _reported ? TouchPhase.Stationary : TouchPhase.Moved);
        var delta = phase == TouchPhase.Began ? Vector2.Zero : _position - _reported;
        state.AddTouch(new Touch(0, phase, _position, delta));
        _reported = _position;
        _nextPhase = null;
        if (phase == TouchPhase.Ended)
            _fingerDown = false;
    }
}

namespace Engine.Desktop.Input;

/// <summary>
/// Turns the window's keys into the game's presses and holds, one change of a key a frame. Polling a key once a
/// frame loses a tap whose press and release fall between two frames, but the window queues every press: since a
/// key's presses and releases alternate, the presses heard in a frame and the key as polled after them say how many
/// changes happened, and they are played out one a frame, in order. With none waiting, the key as polled decides.
/// </summary>
public sealed class KeyTapTracker
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Max(k => (int)k) + 1;

    private readonly int[] _pressesHeard = new int[KeyCount];
    private readonly bool[] _windowDown = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly int[] _waiting = new int[KeyCount];

    /// <summary>A press of the key that the window heard since the last frame.</summary>
    public void HearPress(KeyCode key) => _pressesHeard[(int)key]++;

    /// <summary>Marks the key in this frame's state as pressed or held, or leaves it up.</summary>
    public void Next(KeyCode key, bool polledDown, InputState state)
    {
        var k = (int)key;
        _waiting[k] += ChangesSinceLastFrame(_windowDown[k], _pressesHeard[k], polledDown);
        _windowDown[k] = polledDown;
        _pressesHeard[k] = 0;
        var wasDown = _down[k];
        if (_waiting[k] > 0)
        {
            _waiting[k]--;
            _down[k] = !wasDown;
        }
        else
        {
            _down[k] = polledDown;
        }
        if (_down[k] && !wasDown)
            state.SetKeyPressed(key);
        else if (_down[k])
            state.SetKeyHeld(key);
    }

    // From down, a release comes before every press; the last release is missing when the key is down again.
    private static int ChangesSinceLastFrame(bool wasDown, int presses, bool isDown)
    {
        var changes = 2 * presses + (wasDown ? 1 : 0) - (isDown ? 1 : 0);
        // A key that went down without a press in the queue (the queue was full) still changed once.
        return changes < 0 ? 1 : changes;
    }
}

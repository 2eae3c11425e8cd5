namespace Engine;

/// <summary>The touches and keys of the current frame.</summary>
public sealed class InputState
{
    public const int MaxTouches = 10;

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Max(k => (int)k) + 1;

    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];

    public int touchCount { get; private set; }

    /// <summary>Where the pointer is (the first touch, or the mouse), in screen pixels with y growing upward.</summary>
    public Vector2 pointerPosition { get; set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touchCount} touches this frame.");
        return _touches[index];
    }

    public bool GetKey(KeyCode key) => _held[(int)key];

    /// <summary>True only in the frame in which the key went down.</summary>
    public bool GetKeyDown(KeyCode key) => _pressed[(int)key];

    /// <summary>Adds a touch to this frame; touches beyond <see cref="MaxTouches"/> are dropped.</summary>
    public void AddTouch(Touch touch)
    {
        if (touchCount == MaxTouches)
            return;
        _touches[touchCount++] = touch;
        if (touchCount == 1)
            pointerPosition = touch.position;
    }

    public void SetKeyHeld(KeyCode key) => _held[(int)key] = true;

    /// <summary>Marks the key as gone down this frame (and so held).</summary>
    public void SetKeyPressed(KeyCode key)
    {
        _pressed[(int)key] = true;
        _held[(int)key] = true;
    }

    internal void BeginFrame()
    {
        touchCount = 0;
        Array.Clear(_held);
        Array.Clear(_pressed);
    }
}

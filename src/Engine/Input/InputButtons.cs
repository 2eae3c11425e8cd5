namespace Engine;

/// <summary>
/// Named buttons over the touches and keys of a frame. "Fire1" is the first touch (the left mouse button on
/// the desktop) or the left Control key.
/// </summary>
public static class InputButtons
{
    public const string Fire1 = "Fire1";

    /// <summary>True while the button is held.</summary>
    public static bool IsHeld(InputState input, string name)
    {
        ThrowIfUnknown(name);
        if (input.GetKey(KeyCode.LeftControl))
            return true;
        return input.touchCount > 0 && input.GetTouch(0).phase is not (TouchPhase.Ended or TouchPhase.Canceled);
    }

    /// <summary>True only in the frame in which the button went down.</summary>
    public static bool WentDown(InputState input, string name)
    {
        ThrowIfUnknown(name);
        if (input.GetKeyDown(KeyCode.LeftControl))
            return true;
        return input.touchCount > 0 && input.GetTouch(0).phase == TouchPhase.Began;
    }

    private static void ThrowIfUnknown(string name)
    {
        if (name != Fire1)
            throw new ArgumentException($"No input button is named '{name}'; there is: {Fire1}.", nameof(name));
    }
}

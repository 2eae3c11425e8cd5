using System.Numerics;

namespace Engine.Desktop.Input;

/// <summary>A press the executable makes by itself at a frame: a key, or a tap at a window point (pixels from the top left).</summary>
public readonly record struct ScriptedPress(int Frame, KeyCode? Key, Vector2 Point)
{
    /// <summary>Reads "NAME@FRAME" for a key, as the engine names its keys (Alpha2, Space).</summary>
    public static ScriptedPress? ParseKey(string text)
    {
        var at = text.LastIndexOf('@');
        if (at <= 0 || !Enum.TryParse<KeyCode>(text[..at], out var key) || !Enum.IsDefined(key) || ParseFrame(text[(at + 1)..]) is not { } frame)
            return null;
        return new ScriptedPress(frame, key, Vector2.Zero);
    }

    /// <summary>Reads "X,Y@FRAME" for a tap: the finger goes down at that frame and lifts at the next.</summary>
    public static ScriptedPress? ParseTap(string text)
    {
        var at = text.LastIndexOf('@');
        var parts = at > 0 ? text[..at].Split(',') : [];
        if (parts.Length != 2 || ParseFrame(text[(at + 1)..]) is not { } frame
            || !float.TryParse(parts[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var y))
            return null;
        return new ScriptedPress(frame, null, new Vector2(x, y));
    }

    private static int? ParseFrame(string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var frame) && frame >= 1
            ? frame
            : null;
}

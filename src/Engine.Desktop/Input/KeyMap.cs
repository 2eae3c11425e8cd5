using System.Collections.Immutable;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>The engine's key codes and the keyboard keys they stand for.</summary>
public static class KeyMap
{
    // Immutable and walked without an enumerator object: the input polls it every frame.
    public static readonly ImmutableArray<(KeyCode Code, KeyboardKey Key)> Pairs = Build();

    private static readonly Dictionary<KeyboardKey, KeyCode> Codes = Pairs.ToDictionary(pair => pair.Key, pair => pair.Code);

    /// <summary>The engine's code for a keyboard key; false for a key the engine does not name.</summary>
    public static bool TryGetCode(KeyboardKey key, out KeyCode code) => Codes.TryGetValue(key, out code);

    private static ImmutableArray<(KeyCode, KeyboardKey)> Build()
    {
        var pairs = new List<(KeyCode, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
            pairs.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            pairs.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++)
            pairs.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        pairs.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
        ]);
        return [.. pairs];
    }
}

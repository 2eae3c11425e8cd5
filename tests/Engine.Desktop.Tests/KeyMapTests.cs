/*
 * Guards the table that pairs the engine's key codes with Raylib's keyboard keys.
 */
using Engine.Desktop.Input;
using Raylib_cs;

namespace Engine.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_key_code_has_exactly_one_keyboard_key()
    {
        var codes = Enum.GetValues<KeyCode>().Where(code => code != KeyCode.None).ToList();

        // Comparing sorted lists catches a missing code as well as one listed twice; the next
        // check rules out two codes sharing a key.
        Assert.Equal(codes.Order(), KeyMap.Pairs.Select(pair => pair.Code).Order());
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.Select(pair => pair.Key).Distinct().Count());
    }

    /// <summary>
    /// Checks both ends of the letter, digit and function key runs, where a shifted range would
    /// show.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.A, KeyboardKey.A)]
    [InlineData(KeyCode.Z, KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha9, KeyboardKey.Nine)]
    [InlineData(KeyCode.F1, KeyboardKey.F1)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.Space, KeyboardKey.Space)]
    public void Ranges_line_up_from_first_to_last(KeyCode code, KeyboardKey key) =>
        Assert.Contains((code, key), KeyMap.Pairs);
}

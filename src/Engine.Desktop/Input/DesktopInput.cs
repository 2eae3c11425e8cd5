using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>Mouse and keyboard of the window as the world's input; positions with y growing upward.</summary>
public sealed class DesktopInput : IInputSource
{
    private readonly MouseTouchTracker _touch = new();
    private bool _hookTried;

    public void Poll(InputState state)
    {
        HearButtonChanges();
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        state.pointerPosition = position;
        if (_touch.Next(Raylib.IsMouseButtonDown(MouseButton.Left), position) is { } touch)
            state.AddTouch(touch);
        foreach (var (code, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(key))
                state.SetKeyPressed(code);
            else if (Raylib.IsKeyDown(key))
                state.SetKeyHeld(code);
        }
    }

    private void HearButtonChanges()
    {
        if (!_hookTried)
        {
            _hookTried = true;
            if (MouseButtonHook.Install() is { } failure)
                Log.Warning($"Clicks shorter than a frame may be lost: {failure}.");
        }
        while (MouseButtonHook.TryTakeChange(out var down))
            _touch.Hear(down);
    }
}

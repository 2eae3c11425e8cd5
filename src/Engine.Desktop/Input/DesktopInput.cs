using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>Mouse and keyboard of the window as the world's input; positions with y growing upward.</summary>
public sealed class DesktopInput : IInputSource
{
    private readonly MouseTouchTracker _touch = new();
    private readonly KeyTapTracker _keys = new();
    private bool _hookTried;

    public void Poll(InputState state)
    {
        HearButtonChanges();
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        state.pointerPosition = position;
        if (_touch.Next(Raylib.IsMouseButtonDown(MouseButton.Left), position) is { } touch)
            state.AddTouch(touch);
        HearKeyPresses();
        foreach (var (code, key) in KeyMap.Pairs)
            _keys.Next(code, Raylib.IsKeyDown(key), state);
    }

    // The window queues the frame's presses in order; the queue is emptied at the end of every frame.
    private void HearKeyPresses()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (KeyMap.TryGetCode(key, out var code))
                _keys.HearPress(code);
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

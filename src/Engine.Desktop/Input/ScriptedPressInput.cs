using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>The window's input with the presses of the command line added at their frames, for runs that show a screen without a hand.</summary>
public sealed class ScriptedPressInput(IInputSource window, IReadOnlyList<ScriptedPress> presses) : IInputSource
{
    private int _frame;

    public void Poll(InputState state)
    {
        window.Poll(state);
        _frame++;
        for (var i = 0; i < presses.Count; i++)
        {
            var press = presses[i];
            if (press.Key is { } key)
            {
                if (press.Frame == _frame)
                    state.SetKeyPressed(key);
                continue;
            }
            var phase = press.Frame == _frame ? TouchPhase.Began : press.Frame + 1 == _frame ? TouchPhase.Ended : (TouchPhase?)null;
            if (phase is { } touchPhase)
            {
                var point = new Vector2(press.Point.X, Raylib.GetScreenHeight() - press.Point.Y);
                state.pointerPosition = point;
                state.AddTouch(new Touch(0, touchPhase, point, Vector2.Zero));
            }
        }
    }
}

using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Tells the world when the window gains or loses focus, and treats minimising as pausing.</summary>
public sealed class WindowStateWatcher
{
    // Start from the window's real state, so a window that opens unfocused (no window manager) is no change.
    private bool _focused = Raylib.IsWindowFocused();
    private bool _minimized = Raylib.IsWindowMinimized();

    public void Notify(World world)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            world.NotifyFocus(focused);
        }
        var minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            world.NotifyPause(minimized);
        }
    }
}

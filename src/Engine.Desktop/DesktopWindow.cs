using Engine.Desktop.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The game's one native window.</summary>
public static class DesktopWindow
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Gatewarden";

    /// <summary>Opens the window; false when the display could not be opened, and then nothing else may be called.</summary>
    public static bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
            return false;
        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    public static void Close()
    {
        MouseButtonHook.Forget();
        Raylib.CloseWindow();
    }
}

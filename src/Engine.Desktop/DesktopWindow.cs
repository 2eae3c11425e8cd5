using Engine.Desktop.Display;
using Engine.Desktop.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The game's one native window.</summary>
public static class DesktopWindow
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Gatewarden";

    /// <summary>The line said when the window cannot be opened, with the window library's reason when it gave one.</summary>
    public static string FailureMessage(string? reason) =>
        $"Gatewarden could not open its window{(reason is null ? "" : $": {reason}")}. It needs a desktop display and a graphics driver with OpenGL 3.3.";

    /// <summary>
    /// Opens the window; false when the display could not be opened, and then nothing else may be called. Where the
    /// window library gives up on the window, the process ends here, with the display's exit code and a line saying why.
    /// </summary>
    public static bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        WindowOpening.Listen();
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        WindowOpening.StopListening();
        X11Handshake.LetGo();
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

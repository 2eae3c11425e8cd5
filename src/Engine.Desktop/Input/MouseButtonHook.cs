using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Desktop.Native;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// Hears every press and release of the left mouse button as the window system reports it. Polling the
/// button once a frame loses a click whose press and release fall between two frames (a quick click, a
/// touchpad tap), so this puts a listener in front of the window library's own, which it still calls.
/// The window library lives inside the native Raylib library without being exported; it is reached through
/// that library's symbol table, and only where that can be checked (Linux).
/// </summary>
public static unsafe class MouseButtonHook
{
    private const string LibraryFile = "libraylib.so";
    private const int LeftButton = 0;
    private const int Press = 1;
    private const int Release = 0;

    private static readonly Queue<bool> Changes = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;

    public static bool isInstalled { get; private set; }

    /// <summary>How many presses and releases were heard and not taken yet.</summary>
    public static int waitingChanges => Changes.Count;

    /// <summary>Puts the listener on the open window; returns why it could not, or null.</summary>
    public static string? Install()
    {
        if (isInstalled)
            return null;
        if (!OperatingSystem.IsLinux())
            return "only on Linux can the window library inside Raylib be reached";
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
            return "no window is open";
        if (LoadedLibrary.Find(LibraryFile) is not { } library)
            return $"{LibraryFile} is not loaded";
        var setCallback = library.Function("glfwSetMouseButtonCallback", checkedAgainst: "GetWindowHandle");
        if (setCallback == 0)
            return $"{LibraryFile} does not name its window library's functions";
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback;
        _previous = set(window, &OnButton);
        isInstalled = true;
        return null;
    }

    /// <summary>Lets go of the window being closed: the listener and what it heard go with it, and the next window gets its own.</summary>
    public static void Forget()
    {
        isInstalled = false;
        _previous = null;
        Changes.Clear();
    }

    /// <summary>The next press (true) or release (false) of the left button heard since the last call, in order.</summary>
    public static bool TryTakeChange(out bool down) => Changes.TryDequeue(out down);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (_previous != null)
            _previous(window, button, action, mods);
        if (button == LeftButton && action is Press or Release)
            Changes.Enqueue(action == Press);
    }
}

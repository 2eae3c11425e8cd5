using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Connects to the display server that the environment names and lets go at once: the native window library
/// crashes the process when its own connection fails, so the host asks first. Where the client library itself
/// is missing the probe cannot tell, and leaves the answer to the window.
/// </summary>
internal static class DisplayProbe
{
    public static bool CanConnect(Func<string, string?> environment)
    {
        var x11 = environment("DISPLAY");
        if (!string.IsNullOrWhiteSpace(x11) && Try(() => CanOpenX11(x11)))
            return true;
        var wayland = environment("WAYLAND_DISPLAY");
        return !string.IsNullOrWhiteSpace(wayland) && Try(() => CanConnectWayland(wayland));
    }

    private static bool Try(Func<bool> probe)
    {
        try
        {
            return probe();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    private static bool CanOpenX11(string name)
    {
        var display = XOpenDisplay(name);
        if (display == IntPtr.Zero)
            return false;
        _ = XCloseDisplay(display);
        return true;
    }

    private static bool CanConnectWayland(string name)
    {
        var display = WaylandConnect(name);
        if (display == IntPtr.Zero)
            return false;
        WaylandDisconnect(display);
        return true;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libwayland-client.so.0", EntryPoint = "wl_display_connect")]
    private static extern IntPtr WaylandConnect([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libwayland-client.so.0", EntryPoint = "wl_display_disconnect")]
    private static extern void WaylandDisconnect(IntPtr display);
}

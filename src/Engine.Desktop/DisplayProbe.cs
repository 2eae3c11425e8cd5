using System.Globalization;
using System.Net.Sockets;

namespace Engine.Desktop;

/// <summary>
/// Whether a display server listens where the environment says: the native window library crashes the process
/// when its own connection fails, so the host asks first. It only connects to the server's socket and lets go,
/// leaving the native libraries untouched; a name it cannot read is left to the window to try.
/// </summary>
internal static class DisplayProbe
{
    private const int X11BasePort = 6000;

    public static bool CanConnect(Func<string, string?> environment)
    {
        var x11 = environment("DISPLAY");
        if (!string.IsNullOrWhiteSpace(x11) && CanConnectX11(x11.Trim()))
            return true;
        var wayland = environment("WAYLAND_DISPLAY");
        return !string.IsNullOrWhiteSpace(wayland) && CanConnectWayland(wayland.Trim(), environment("XDG_RUNTIME_DIR"));
    }

    // "[host]:number[.screen]": the local socket of that number, or the host's port for it.
    private static bool CanConnectX11(string name)
    {
        var colon = name.LastIndexOf(':');
        var numberText = colon < 0 ? "" : name[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return true;
        var host = name[..colon];
        if (host.Length == 0 || host == "unix")
            return CanConnectUnix("/tmp/.X11-unix/X" + number) || CanConnectUnix("\0/tmp/.X11-unix/X" + number);
        return CanConnectTcp(host, X11BasePort + number);
    }

    private static bool CanConnectWayland(string name, string? runtimeFolder)
    {
        if (Path.IsPathRooted(name))
            return CanConnectUnix(name);
        return string.IsNullOrEmpty(runtimeFolder) || CanConnectUnix(Path.Combine(runtimeFolder, name));
    }

    private static bool CanConnectUnix(string path) =>
        TryConnect(new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified), socket => socket.Connect(new UnixDomainSocketEndPoint(path)));

    private static bool CanConnectTcp(string host, int port) =>
        TryConnect(new Socket(SocketType.Stream, ProtocolType.Tcp), socket => socket.Connect(host, port));

    private static bool TryConnect(Socket socket, Action<Socket> connect)
    {
        using (socket)
        {
            try
            {
                connect(socket);
                return true;
            }
            catch (SocketException)
            {
                return false;
            }
        }
    }
}

using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Engine.Desktop.Display;

/// <summary>
/// A display name as the X client library reads it: <c>[protocol/][host]:number[.screen]</c>, or the path of a
/// socket; and the places it connects to for it, in the library's order.
/// </summary>
internal sealed class X11DisplayName
{
    private const int BasePort = 6000;
    private const string SocketFolder = "/tmp/.X11-unix/X";

    private X11DisplayName(string? protocol, string host, int number, string? socketPath)
    {
        this.protocol = protocol;
        this.host = host;
        this.number = number;
        this.socketPath = socketPath;
    }

    public string? protocol { get; }

    public string host { get; }

    public int number { get; }

    /// <summary>The socket that the name is the path of, or null for a name made of host and number.</summary>
    public string? socketPath { get; }

    /// <summary>The name read, or null when the library could not read it either.</summary>
    public static X11DisplayName? Parse(string text)
    {
        if (text.StartsWith('/') && SocketAt(text) is { } path)
            return new X11DisplayName("unix", "", 0, path);
        string? protocol = null;
        var slash = text.LastIndexOf('/');
        if (slash >= 0)
        {
            protocol = text[..slash];
            text = text[(slash + 1)..];
            if (protocol is not ("unix" or "tcp" or "inet" or "inet6"))
                return null;
        }
        var colon = text.LastIndexOf(':');
        if (colon < 0)
            return null;
        var numberAndScreen = text[(colon + 1)..].Split('.');
        if (numberAndScreen.Length > 2 || !IsNumber(numberAndScreen[0], out var number) || (numberAndScreen.Length == 2 && !IsNumber(numberAndScreen[1], out _)))
            return null;
        return new X11DisplayName(protocol, text[..colon], number, null);
    }

    /// <summary>Where the library connects for this name, tried in this order.</summary>
    public IEnumerable<EndPoint> EndPoints()
    {
        if (socketPath is not null)
        {
            yield return new UnixDomainSocketEndPoint(socketPath);
            yield break;
        }
        if (protocol != "unix" && host.Length > 0 && host != "unix")
        {
            yield return new DnsEndPoint(host, BasePort + number);
            yield break;
        }
        // Linux first tries the abstract socket of that name, which no file stands for.
        if (OperatingSystem.IsLinux())
            yield return new UnixDomainSocketEndPoint("\0" + SocketFolder + number);
        yield return new UnixDomainSocketEndPoint(SocketFolder + number);
        if (protocol is null && host.Length == 0)
            yield return new DnsEndPoint("localhost", BasePort + number);
    }

    private static bool IsNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);

    // "/path/to/socket" or "/path/to/socket.screen".
    private static string? SocketAt(string text)
    {
        if (IsSocket(text))
            return text;
        var dot = text.LastIndexOf('.');
        return dot > 0 && IsNumber(text[(dot + 1)..], out _) && IsSocket(text[..dot]) ? text[..dot] : null;
    }

    private static bool IsSocket(string path) => File.Exists(path);
}

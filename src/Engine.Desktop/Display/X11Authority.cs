using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Desktop.Display;

/// <summary>
/// The cookie that the X client library would show a server, from the authority file (<c>XAUTHORITY</c>, or
/// <c>.Xauthority</c> in the home folder): the first entry for this address and display number, or for any.
/// </summary>
internal static class X11Authority
{
    public const string CookieName = "MIT-MAGIC-COOKIE-1";

    private const ushort InternetFamily = 0;
    private const ushort Internet6Family = 6;
    private const ushort LocalFamily = 256;
    private const ushort AnyFamily = 65535;

    public static string? FilePath(Func<string, string?> environment)
    {
        if (environment("XAUTHORITY") is { Length: > 0 } file)
            return file;
        return environment("HOME") is { Length: > 0 } home ? Path.Combine(home, ".Xauthority") : null;
    }

    /// <summary>The cookie for the server at the other end of <paramref name="socket"/>, or null when the file's <paramref name="contents"/> hold none.</summary>
    public static byte[]? CookieFor(byte[]? contents, Socket socket, int displayNumber)
    {
        if (contents is null)
            return null;
        var (family, address) = AddressOf(socket);
        var number = Encoding.ASCII.GetBytes(displayNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var at = 0;
        while (at < contents.Length)
        {
            if (!TryReadEntry(contents, ref at, out var entry))
                return null;
            var forAddress = entry.Family == AnyFamily || (entry.Family == family && entry.Address.SequenceEqual(address));
            var forNumber = entry.Number.Length == 0 || entry.Number.SequenceEqual(number);
            if (forAddress && forNumber && Encoding.ASCII.GetString(entry.Name) == CookieName)
                return entry.Data;
        }
        return null;
    }

    // The library names a local server, and one reached through the loopback, by this machine's host name.
    private static (ushort Family, byte[] Address) AddressOf(Socket socket)
    {
        if (socket.RemoteEndPoint is IPEndPoint { Address: var ip } && !IPAddress.IsLoopback(ip))
        {
            var address = ip.IsIPv4MappedToIPv6 ? ip.MapToIPv4() : ip;
            return (address.AddressFamily == AddressFamily.InterNetwork ? InternetFamily : Internet6Family, address.GetAddressBytes());
        }
        return (LocalFamily, Encoding.ASCII.GetBytes(Dns.GetHostName()));
    }

    private readonly record struct Entry(ushort Family, byte[] Address, byte[] Number, byte[] Name, byte[] Data);

    private static bool TryReadEntry(byte[] contents, ref int at, out Entry entry)
    {
        entry = default;
        if (at + 2 > contents.Length)
            return false;
        var family = BinaryPrimitives.ReadUInt16BigEndian(contents.AsSpan(at));
        at += 2;
        if (!TryReadField(contents, ref at, out var address) || !TryReadField(contents, ref at, out var number)
            || !TryReadField(contents, ref at, out var name) || !TryReadField(contents, ref at, out var data))
            return false;
        entry = new Entry(family, address, number, name, data);
        return true;
    }

    private static bool TryReadField(byte[] contents, ref int at, out byte[] field)
    {
        field = [];
        if (at + 2 > contents.Length)
            return false;
        var length = BinaryPrimitives.ReadUInt16BigEndian(contents.AsSpan(at));
        at += 2;
        if (at + length > contents.Length)
            return false;
        field = contents.AsSpan(at, length).ToArray();
        at += length;
        return true;
    }
}

using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Desktop.Display;

/// <summary>
/// Opens a connection to the X server as the window library would, with the same cookie, and hangs up once the
/// server has answered in full: the library crashes the process when the server is missing, refuses it or hangs up,
/// and waits for ever on one that never finishes its answer, so the host asks first, with a time limit, in managed
/// code only.
/// </summary>
internal static class X11Handshake
{
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(3);

    private const byte Failed = 0;
    private const byte Success = 1;
    private const byte Authenticate = 2;
    private const ushort ProtocolVersion = 11;
    private const int AnswerHeaderSize = 8;

    // Time for the probe to say what it found when the limit ran out, before the wait gives up on it.
    private static readonly TimeSpan Grace = TimeSpan.FromMilliseconds(500);

    // A server that loses its last client starts afresh, and the window's own connection would wait for that; so a
    // greeting the server accepted stays open until the window has connected.
    private static Socket? _accepted;

    /// <summary>Closes the accepted greeting, once the window holds its own connection.</summary>
    public static void LetGo()
    {
        _accepted?.Dispose();
        _accepted = null;
    }

    /// <summary>What is wrong with the server that the name leads to, as the end of a sentence; null when it lets us in.</summary>
    public static string? Problem(string text, X11DisplayName name, string? authorityFile)
    {
        // One limit for the whole probe; whatever blocks beyond the sockets' own limits (a name lookup) counts against it too.
        var deadline = DateTime.UtcNow + TimeLimit;
        var greeting = Task.Factory.StartNew(() => Greet(text, name, authorityFile, deadline), TaskCreationOptions.LongRunning);
        return greeting.Wait(Remaining(deadline) + Grace) ? greeting.Result : NoAnswer(text);
    }

    private static string? Greet(string text, X11DisplayName name, string? authorityFile, DateTime deadline)
    {
        var authority = X11AuthorityFile.Read(authorityFile, out var wrongFile);
        if (wrongFile is not null)
            return wrongFile;
        string? refusal = null;
        foreach (var endPoint in name.EndPoints())
        {
            var socket = endPoint is UnixDomainSocketEndPoint
                ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
                : new Socket(SocketType.Stream, ProtocolType.Tcp);
            if (Connect(socket, endPoint, deadline) is { } failure)
            {
                socket.Dispose();
                refusal = failure;
                continue;
            }
            var cookie = X11Authority.CookieFor(authority, socket, name.number);
            var problem = Answer(text, socket, cookie, authorityFile, deadline);
            if (problem is null)
            {
                LetGo();
                _accepted = socket;
            }
            else
            {
                socket.Dispose();
            }
            return problem;
        }
        return $"no X server answers at DISPLAY=\"{text}\" ({refusal})";
    }

    private static string? Connect(Socket socket, EndPoint endPoint, DateTime deadline)
    {
        using var cancel = new CancellationTokenSource(Remaining(deadline));
        try
        {
            socket.ConnectAsync(endPoint, cancel.Token).AsTask().GetAwaiter().GetResult();
            return null;
        }
        catch (SocketException refused)
        {
            var where = Where(endPoint);
            return endPoint is UnixDomainSocketEndPoint && where.StartsWith('/') && !File.Exists(where) ? $"nothing at {where}" : $"{where}: {refused.Message}";
        }
        catch (OperationCanceledException)
        {
            return $"no connection within {TimeLimit.TotalSeconds:0} seconds";
        }
    }

    private static string? Answer(string text, Socket socket, byte[]? cookie, string? authorityFile, DateTime deadline)
    {
        try
        {
            socket.Send(ConnectionRequest(cookie));
            var header = new byte[AnswerHeaderSize];
            if (!TryReceive(socket, header, deadline))
                return HungUp(text);
            if (!SpeaksX(header))
                return $"what answers at DISPLAY=\"{text}\" does not speak X";
            // The window library waits for the whole answer, so the greeting is done only when all of it has come.
            var rest = new byte[BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6)) * 4];
            var whole = TryReceive(socket, rest, deadline);
            if (header[0] == Success)
                return whole ? null : HungUp(text);
            var said = whole ? Encoding.ASCII.GetString(rest, 0, header[0] == Failed ? Math.Min(header[1], rest.Length) : rest.Length).TrimEnd('\0', ' ', '\n') : "";
            var shown = cookie is null ? $"no cookie for it in {authorityFile ?? "any authority file"}" : $"the cookie from {authorityFile}";
            return $"the X server at DISPLAY=\"{text}\" refused our authorisation (\"{said}\"; we showed {shown})";
        }
        catch (SocketException lost) when (lost.SocketErrorCode == SocketError.TimedOut || lost.SocketErrorCode == SocketError.WouldBlock)
        {
            return NoAnswer(text);
        }
        catch (SocketException lost)
        {
            return $"{HungUp(text)} ({lost.Message})";
        }
    }

    // A refusal and a welcome name the protocol's version; a request for more authentication leaves those bytes unused.
    private static bool SpeaksX(byte[] header) => header[0] switch
    {
        Failed or Success => BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(2)) == ProtocolVersion,
        Authenticate => true,
        _ => false,
    };

    private static string HungUp(string text) => $"the X server at DISPLAY=\"{text}\" hung up without answering";

    private static string Where(EndPoint endPoint) => endPoint switch
    {
        UnixDomainSocketEndPoint socket => socket.ToString().TrimStart('\0', '@'),
        DnsEndPoint host => $"{host.Host} port {host.Port}",
        _ => endPoint.ToString() ?? "",
    };

    private static string NoAnswer(string text) =>
        $"the X server at DISPLAY=\"{text}\" did not answer within {TimeLimit.TotalSeconds:0} seconds";

    // Little-endian byte order, protocol 11.0, then the cookie's name and data, each padded to four bytes.
    private static byte[] ConnectionRequest(byte[]? cookie)
    {
        var name = cookie is null ? [] : Encoding.ASCII.GetBytes(X11Authority.CookieName);
        var data = cookie ?? [];
        var request = new byte[12 + Padded(name.Length) + Padded(data.Length)];
        request[0] = (byte)'l';
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(6), (ushort)name.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(8), (ushort)data.Length);
        name.CopyTo(request, 12);
        data.CopyTo(request, 12 + Padded(name.Length));
        return request;
    }

    private static int Padded(int length) => (length + 3) & ~3;

    // False when the server hung up first.
    private static bool TryReceive(Socket socket, byte[] buffer, DateTime deadline)
    {
        var got = 0;
        while (got < buffer.Length)
        {
            socket.ReceiveTimeout = Math.Max(1, (int)Remaining(deadline).TotalMilliseconds);
            var read = socket.Receive(buffer, got, buffer.Length - got, SocketFlags.None);
            if (read == 0)
                return false;
            got += read;
        }
        return true;
    }

    private static TimeSpan Remaining(DateTime deadline)
    {
        var left = deadline - DateTime.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.FromMilliseconds(1);
    }
}

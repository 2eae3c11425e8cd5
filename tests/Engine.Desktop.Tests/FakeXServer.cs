/*
 * Plays the server's side of an X connection setup over loopback TCP, so that a client can be
 * tested against answers a real server seldom gives. The constructor binds a port and starts a
 * background thread, which accepts clients and hands each to the thread pool. There the client's
 * request is read, except when the manner is to hang up, and the manner picks the reply. Sockets
 * that must stay open are kept in a list shared under a lock, and disposing the server stops the
 * accept loop and closes them.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Desktop.Tests;

/// <summary>
/// A listener on a free X display number of this machine's loopback that greets every client one way: lets it in
/// when it shows the cookie, refuses it, hangs up at once, never says a word, breaks off its welcome, lets it out
/// a byte at a time, or answers in another protocol.
/// </summary>
public sealed class FakeXServer : IDisposable
{
    public enum Manner
    {
        LetsInWithCookie,
        Refuses,
        HangsUp,
        NeverAnswers,
        SaysFirstByteOnly,
        WelcomesThenFallsSilent,
        WelcomesThenHangsUp,
        WelcomesByteByByte,
        SpeaksHttp,
    }

    public const string Refusal = "Invalid MIT-MAGIC-COOKIE-1 key";

    private readonly TcpListener _listener;
    private readonly Manner _manner;
    private readonly byte[] _cookie;
    /// <summary>
    /// Clients kept open on purpose: a closed socket would look like a hang-up rather than silence.
    /// Pool threads add to it, so access is locked.
    /// </summary>
    private readonly List<Socket> _held = [];
    private readonly Thread _thread;

    /// <summary>
    /// Without a cookie, LetsInWithCookie refuses everyone, because an empty cookie never counts as
    /// a match.
    /// </summary>
    public FakeXServer(Manner manner, byte[]? cookie = null)
    {
        _manner = manner;
        _cookie = cookie ?? [];
        (_listener, number) = ListenOnFreeNumber();
        _thread = new Thread(Serve) { IsBackground = true };
        _thread.Start();
    }

    public int number { get; }

    public string display => $"127.0.0.1:{number}";

    public void Dispose()
    {
        // Stopping the listener makes the blocked accept throw, which is how the serving thread
        // ends.
        _listener.Stop();
        lock (_held)
        {
            foreach (var socket in _held)
                socket.Dispose();
        }
    }

    /// <summary>
    /// Display n is served on TCP port 6000 + n, so display 200 means port 6200. A taken port leads
    /// to another random number; after 50 failed tries the next failure reaches the caller.
    /// </summary>
    private static (TcpListener, int) ListenOnFreeNumber()
    {
        var random = new System.Random();
        for (var attempt = 0; ; attempt++)
        {
            var number = random.Next(200, 3000);
            var listener = new TcpListener(IPAddress.Loopback, 6000 + number);
            try
            {
                listener.Start();
                return (listener, number);
            }
            catch (SocketException) when (attempt < 50)
            {
            }
        }
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                var client = _listener.AcceptSocket();
                ThreadPool.QueueUserWorkItem(_ => Greet(client));
            }
        }
        catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException)
        {
        }
    }

    private void Greet(Socket client)
    {
        try
        {
            // Hangs up before reading anything, so the client gets no byte of an answer.
            if (_manner == Manner.HangsUp)
            {
                client.Dispose();
                return;
            }
            var shown = ReadCookie(client);
            switch (_manner)
            {
                case Manner.NeverAnswers:
                    Hold(client);
                    return;
                case Manner.SaysFirstByteOnly:
                    client.Send(Success()[..1]);
                    Hold(client);
                    return;
                case Manner.WelcomesThenFallsSilent:
                    // Sends 8 of the 40 bytes: the header promises 32 more that never come.
                    client.Send(Success()[..AnswerHeaderSize]);
                    Hold(client);
                    return;
                case Manner.WelcomesThenHangsUp:
                    client.Send(Success()[..AnswerHeaderSize]);
                    break;
                case Manner.WelcomesByteByByte:
                    // Held before the slow sending starts, so that disposing the server closes the
                    // socket and the next send throws, ending the loop.
                    Hold(client);
                    SendByteByByte(client, Success());
                    return;
                case Manner.SpeaksHttp:
                    client.Send("HTTP/1.1 400 Bad Request\r\nContent-Length: 0\r\n\r\n"u8);
                    break;
                default:
                    client.Send(_manner == Manner.LetsInWithCookie && _cookie.Length > 0 && shown.SequenceEqual(_cookie) ? Success() : Failure(Refusal));
                    break;
            }
            client.Dispose();
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            client.Dispose();
        }
    }

    private void Hold(Socket client)
    {
        lock (_held)
            _held.Add(client);
    }

    // The header comes within a second and the whole answer in about four, until the server is disposed.
    private static void SendByteByByte(Socket client, byte[] answer)
    {
        foreach (var piece in answer)
        {
            client.Send(new[] { piece });
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// The setup request has a 12-byte header with the two lengths at offsets 6 and 8, read as
    /// little-endian. Name and data are each padded to a multiple of four: an 18-byte name takes 20
    /// bytes on the wire. The padding is cut off the returned cookie.
    /// </summary>
    private static byte[] ReadCookie(Socket client)
    {
        var header = Receive(client, 12);
        var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6));
        var dataLength = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(8));
        Receive(client, (nameLength + 3) & ~3);
        return Receive(client, (dataLength + 3) & ~3)[..dataLength];
    }

    /// <summary>
    /// TCP may deliver the bytes in pieces, so it reads until the length is reached. A client that
    /// closes early becomes a SocketException, which Greet catches.
    /// </summary>
    private static byte[] Receive(Socket client, int length)
    {
        var buffer = new byte[length];
        for (var got = 0; got < length;)
        {
            var read = client.Receive(buffer, got, length - got, SocketFlags.None);
            if (read == 0)
                throw new SocketException((int)SocketError.ConnectionReset);
            got += read;
        }
        return buffer;
    }

    private const int AnswerHeaderSize = 8;

    // The header, then the rest it announces (eight units of four bytes), which a real server fills with its setup.
    private static byte[] Success()
    {
        var answer = new byte[AnswerHeaderSize + 32];
        answer[0] = 1;
        BinaryPrimitives.WriteUInt16LittleEndian(answer.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(answer.AsSpan(6), 8);
        return answer;
    }

    /// <summary>
    /// Byte 0 stays 0, which means refused, and byte 1 holds the unpadded length, so a reason must
    /// fit in 255 bytes. The 30-byte refusal is padded to 32, announced as 8 units, and makes an
    /// answer of 40 bytes.
    /// </summary>
    private static byte[] Failure(string reason)
    {
        var text = Encoding.ASCII.GetBytes(reason);
        var answer = new byte[8 + ((text.Length + 3) & ~3)];
        answer[1] = (byte)text.Length;
        BinaryPrimitives.WriteUInt16LittleEndian(answer.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(answer.AsSpan(6), (ushort)((text.Length + 3) / 4));
        text.CopyTo(answer, 8);
        return answer;
    }
}

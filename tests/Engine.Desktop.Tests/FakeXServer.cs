using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Desktop.Tests;

/// <summary>
/// A listener on a free X display number of this machine's loopback that greets every client one way: lets it in
/// when it shows the cookie, refuses it, hangs up at once, or never says a word.
/// </summary>
public sealed class FakeXServer : IDisposable
{
    public enum Manner { LetsInWithCookie, Refuses, HangsUp, NeverAnswers }

    public const string Refusal = "Invalid MIT-MAGIC-COOKIE-1 key";

    private readonly TcpListener _listener;
    private readonly Manner _manner;
    private readonly byte[] _cookie;
    private readonly List<Socket> _held = [];
    private readonly Thread _thread;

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
        _listener.Stop();
        lock (_held)
        {
            foreach (var socket in _held)
                socket.Dispose();
        }
    }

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
            if (_manner == Manner.HangsUp)
            {
                client.Dispose();
                return;
            }
            var shown = ReadCookie(client);
            if (_manner == Manner.NeverAnswers)
            {
                lock (_held)
                    _held.Add(client);
                return;
            }
            client.Send(_manner == Manner.LetsInWithCookie && _cookie.Length > 0 && shown.SequenceEqual(_cookie) ? Success() : Failure(Refusal));
            client.Dispose();
        }
        catch (SocketException)
        {
            client.Dispose();
        }
    }

    private static byte[] ReadCookie(Socket client)
    {
        var header = Receive(client, 12);
        var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6));
        var dataLength = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(8));
        Receive(client, (nameLength + 3) & ~3);
        return Receive(client, (dataLength + 3) & ~3)[..dataLength];
    }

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

    // Only the answer's first eight bytes matter to a client that hangs up at once.
    private static byte[] Success() => [1, 0, 11, 0, 0, 0, 0, 0];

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

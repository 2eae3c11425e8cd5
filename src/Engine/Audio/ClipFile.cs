using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// One clip's samples in a file: a header naming what they were made for (<see cref="ClipKey"/>), their count, the
/// samples as floats in the machine's byte order (little-endian on every system the game runs on) and a checksum of
/// count and samples. A file for another key, of another length than its count gives, or whose checksum does not
/// match is refused with the reason.
/// </summary>
public static class ClipFile
{
    public const string Extension = ".clip";

    /// <summary>Far above the longest sound the game makes (a minute of stereo is about 21 MB).</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    private const int Format = 1;
    private const int ChecksumBytes = SHA256.HashSizeInBytes;

    private static ReadOnlySpan<byte> Magic => "GWCL"u8;

    public static void Write(Stream stream, ClipKey key, float[] samples)
    {
        stream.Write(Header(key));
        Span<byte> count = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(count, samples.Length);
        stream.Write(count);
        var sampleBytes = MemoryMarshal.AsBytes(samples.AsSpan());
        stream.Write(sampleBytes);
        using var checksum = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        checksum.AppendData(count);
        checksum.AppendData(sampleBytes);
        stream.Write(checksum.GetHashAndReset());
    }

    /// <summary>The samples kept at <paramref name="path"/> for <paramref name="key"/>; null, and why in <paramref name="problem"/>, when they cannot be used. IO failures are thrown.</summary>
    public static float[]? TryRead(string path, ClipKey key, out string problem)
    {
        var info = new FileInfo(path);
        // A link may lead anywhere, and a pipe or a device (which show no length) could hold the sound up for ever.
        if (info.LinkTarget is not null || info.Length == 0 || info.Length > MaxBytes)
        {
            problem = info.LinkTarget is not null ? "it is a link" : $"it holds {info.Length} bytes, which no clip does";
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var expected = Header(key);
        var header = new byte[expected.Length + sizeof(int)];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.AsSpan(0, expected.Length).SequenceEqual(expected))
        {
            problem = "it was made by another version of the game, or for another rate or channels";
            return null;
        }

        var count = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(expected.Length));
        var length = header.Length + (long)count * sizeof(float) + ChecksumBytes;
        if (count < 0 || count % key.channels != 0 || length != info.Length)
        {
            problem = $"it holds {info.Length} bytes where its {count} samples need {length}";
            return null;
        }

        var samples = new float[count];
        var sampleBytes = MemoryMarshal.AsBytes(samples.AsSpan());
        stream.ReadExactly(sampleBytes);
        Span<byte> stored = stackalloc byte[ChecksumBytes];
        stream.ReadExactly(stored);
        using var checksum = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        checksum.AppendData(header.AsSpan(expected.Length));
        checksum.AppendData(sampleBytes);
        if (!checksum.GetHashAndReset().AsSpan().SequenceEqual(stored))
        {
            problem = "its samples do not match their checksum";
            return null;
        }

        problem = string.Empty;
        return samples;
    }

    private static byte[] Header(ClipKey key)
    {
        var version = Encoding.UTF8.GetBytes(key.version);
        var header = new byte[Magic.Length + 4 * sizeof(int) + version.Length];
        Magic.CopyTo(header);
        var fields = header.AsSpan(Magic.Length);
        BinaryPrimitives.WriteInt32LittleEndian(fields, Format);
        BinaryPrimitives.WriteInt32LittleEndian(fields[4..], key.sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(fields[8..], key.channels);
        BinaryPrimitives.WriteInt32LittleEndian(fields[12..], version.Length);
        version.CopyTo(fields[16..]);
        return header;
    }
}

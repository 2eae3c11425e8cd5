using System.Text;

namespace Engine;

/// <summary>
/// Reads a saved profile only when it is an ordinary file of a sensible size in valid UTF-8. Anything else
/// (a link, a folder, a pipe, a device, a file far larger than any profile, bytes that are not UTF-8) is refused with
/// the reason, without reading it: a pipe would hang the start, a device would never end, and a lenient
/// decoder would write replacement characters back over the original bytes.
/// </summary>
public static class ProfileFileReader
{
    /// <summary>Far above any real profile, which holds a few kilobytes.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Whether anything, even a broken link, stands at <paramref name="path"/>.</summary>
    public static bool AnythingAt(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>The text of the file; on refusal null, and why in <paramref name="problem"/>. IO failures are thrown.</summary>
    public static string? TryRead(string path, out string problem)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
        {
            problem = $"it is a link to {target}, not a file";
            return null;
        }

        if (Directory.Exists(path))
        {
            problem = "it is a folder, not a file";
            return null;
        }

        // A pipe or a device shows no length, like an empty file; none of them holds a profile.
        if (info.Length == 0)
        {
            problem = "it is empty, or not an ordinary file";
            return null;
        }

        if (info.Length > MaxBytes)
        {
            problem = $"it holds {info.Length} bytes, more than the {MaxBytes} a profile may";
            return null;
        }

        var bytes = ReadAtMost(path, MaxBytes + 1);
        if (bytes.Length > MaxBytes)
        {
            problem = $"it holds more than the {MaxBytes} bytes a profile may";
            return null;
        }

        try
        {
            var text = StrictUtf8.GetString(bytes);
            problem = string.Empty;
            return text.StartsWith('\uFEFF') ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not valid UTF-8 text";
            return null;
        }
    }

    private static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[limit];
        var total = 0;
        int read;
        while (total < limit && (read = stream.Read(buffer, total, limit - total)) > 0)
            total += read;
        return buffer[..total];
    }
}

using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Desktop.Display;

/// <summary>
/// The authority file's bytes, read without waiting on what the name leads to: opening a pipe waits for a writer,
/// and reading a device may never end, so the file is opened without delay and read only when it is a regular file.
/// </summary>
internal static class X11AuthorityFile
{
    // A real file holds a few entries of a few dozen bytes each.
    private const int LargestFile = 1 << 20;

    // The kind of file in the top bits of its mode, the same on every Unix.
    private const int KindBits = 0xF000;
    private const int Pipe = 0x1000;
    private const int Folder = 0x4000;
    private const int RegularFile = 0x8000;

    // statx's flag to look at the descriptor itself, and its request for the kind alone.
    private const int EmptyPath = 0x1000;
    private const uint KindOnly = 0x1;
    private const int StatusSize = 256;

    // Read-only, close-on-exec, no delay; the display check runs on Linux and FreeBSD only.
    private static int OpenFlags => OperatingSystem.IsLinux() ? 0x80000 | 0x800 : 0x100000 | 0x4;

    /// <summary>
    /// The bytes of <paramref name="file"/>, or null when there are none to read: no such file, not ours to read, or
    /// too large to be one; <paramref name="problem"/> says when the name leads to something other than a file.
    /// </summary>
    public static byte[]? Read(string? file, out string? problem)
    {
        problem = null;
        if (file is null)
            return null;
        var descriptor = Open(file, OpenFlags);
        if (descriptor < 0)
            return null;
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var kind = KindOf(handle);
        if (kind is { } notAFile and not RegularFile)
        {
            problem = $"the authority file {file} is {Named(notAFile)}, not a regular file";
            return null;
        }
        return ReadAtMost(handle, LargestFile);
    }

    // Null when the system does not say (a C library without statx): the descriptor does not wait, and the reading is bounded.
    private static int? KindOf(SafeFileHandle handle)
    {
        var status = new byte[StatusSize];
        try
        {
            // statx's layout is the same on every processor (the mode at byte 28); FreeBSD's stat has it at byte 24.
            if (OperatingSystem.IsLinux())
                return LinuxStatus(handle, "", EmptyPath, KindOnly, status) == 0 ? MemoryMarshal.Read<ushort>(status.AsSpan(28)) & KindBits : null;
            return FreeBsdStatus(handle, status) == 0 ? MemoryMarshal.Read<ushort>(status.AsSpan(24)) & KindBits : null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string Named(int kind) => kind switch
    {
        Pipe => "a pipe",
        Folder => "a folder",
        _ => "a device",
    };

    private static byte[]? ReadAtMost(SafeFileHandle handle, int largest)
    {
        try
        {
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            using var contents = new MemoryStream();
            var chunk = new byte[4096];
            for (var read = stream.Read(chunk); read > 0; read = stream.Read(chunk))
            {
                contents.Write(chunk, 0, read);
                if (contents.Length > largest)
                    return null;
            }
            return contents.ToArray();
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int LinuxStatus(SafeFileHandle descriptor, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);

    [DllImport("libc", EntryPoint = "fstat")]
    private static extern int FreeBsdStatus(SafeFileHandle descriptor, byte[] status);
}

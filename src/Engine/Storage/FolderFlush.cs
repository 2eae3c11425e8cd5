using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Flushes a folder's own entries to disk, so that a file moved into it stays moved after a power cut.
/// Only Unix needs it: Windows moves the file with write-through (see <see cref="WindowsFileMove"/>).
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;
    // macOS's fsync leaves the entries in the drive's own cache; this flushes through it, as .NET's file flush does there.
    private const int FullSync = 51;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return;
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
            return;
        try
        {
            // Not every file system takes the full flush; the ordinary one still does its part.
            if (!OperatingSystem.IsMacOS() || Control(descriptor, FullSync) != 0)
                _ = Sync(descriptor);
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int descriptor);

    // fcntl takes further arguments only for other commands; this one passes none.
    [DllImport("libc", EntryPoint = "fcntl")]
    private static extern int Control(int descriptor, int command);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}

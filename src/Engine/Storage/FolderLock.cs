using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// The data folder's lock on Unix: an advisory lock (flock) on the folder itself, which the system drops when the
/// process ends, however it ends. Whatever is deleted or swapped inside the folder, the folder stays the one locked.
/// </summary>
internal sealed class FolderLock : ProfileLock
{
    private const int Exclusive = 2;
    private const int DontWait = 4;

    private readonly SafeFileHandle _handle;
    // Linux names the held folder's place under /proc: moved, its new place; deleted, with " (deleted)" after it.
    private readonly string? _placeLink;
    private readonly string? _heldPlace;

    private FolderLock(string folder, SafeFileHandle handle, int descriptor) : base(folder)
    {
        _handle = handle;
        if (OperatingSystem.IsLinux())
        {
            _placeLink = $"/proc/self/fd/{descriptor}";
            _heldPlace = HeldPlace();
        }
    }

    // A copy of the descriptor in a child process would hold the lock after the game ends, hence close-on-exec;
    // no-delay keeps a pipe swapped in for the folder from hanging the open.
    private static int OpenFlags =>
        OperatingSystem.IsLinux() ? 0x80000 | 0x800
        : OperatingSystem.IsFreeBSD() ? 0x100000 | 0x4
        : 0x1000000 | 0x4;

    private static int WouldBlock => OperatingSystem.IsLinux() ? 11 : 35;

    public static FolderLock Take(string folder)
    {
        var descriptor = Open(folder, OpenFlags);
        if (descriptor < 0)
            throw new IOException($"The data folder {folder} could not be opened to lock it ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}).");
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            if ((File.GetAttributes(handle) & FileAttributes.Directory) == 0)
                throw new IOException($"{folder} is not a folder.");
            if (Lock(handle, Exclusive | DontWait) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                var reason = new IOException(Marshal.GetPInvokeErrorMessage(error));
                if (error == WouldBlock)
                    throw InUse(folder, reason);
                throw new IOException($"The data folder {folder} could not be locked ({reason.Message}).", reason);
            }
            return new FolderLock(folder, handle, descriptor);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // A file added to the folder between the two readings of its times makes them differ once; a second reading settles it.
    public override bool isHeld => (TimesAgree() || TimesAgree()) && HeldPlace() == _heldPlace;

    // .NET shows no inode number; the times of the held folder and of the one at the path, read together, agree for
    // the same folder, and for two folders only when both changed within one tick of the system's file clock.
    private bool TimesAgree()
    {
        try
        {
            return File.GetLastWriteTimeUtc(_handle) == Directory.GetLastWriteTimeUtc(folder)
                && File.GetCreationTimeUtc(_handle) == Directory.GetCreationTimeUtc(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string? HeldPlace() => _placeLink is null ? null : new FileInfo(_placeLink).LinkTarget;

    public override void Dispose() => _handle.Dispose();

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(SafeFileHandle descriptor, int operation);
}

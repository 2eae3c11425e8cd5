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
    // Where the folder really is when the lock is taken: a player may keep it on another disk, behind a link at it
    // or at a folder above it, and the path as written differs from its place from the start.
    private readonly string? _heldPlace;

    private FolderLock(string folder, SafeFileHandle handle, int descriptor) : base(folder)
    {
        _handle = handle;
        if (OperatingSystem.IsLinux())
            _placeLink = $"/proc/self/fd/{descriptor}";
        _heldPlace = _placeLink is null ? RealPlace(folder) : HeldPlace();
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

    // The path must still lead to the place the lock was taken at and, where the system names it, the held folder
    // must still be there. A file added to the folder between the two readings of its times makes them differ once;
    // a second reading settles it.
    public override bool isHeld
    {
        get
        {
            var found = RealPlace(folder);
            return found is not null && found == _heldPlace && (_placeLink is null || HeldPlace() == _heldPlace)
                && (TimesAgree(found) || TimesAgree(found));
        }
    }

    // .NET shows no inode number; the times of the held folder and of the one found at the path, read together, agree
    // for the same folder, and for two folders only when both changed within one tick of the system's file clock.
    // They are read at the folder's real place: read through a link, they would be the link's own.
    private bool TimesAgree(string found)
    {
        try
        {
            return File.GetLastWriteTimeUtc(_handle) == Directory.GetLastWriteTimeUtc(found)
                && File.GetCreationTimeUtc(_handle) == Directory.GetCreationTimeUtc(found);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string? HeldPlace() => _placeLink is null ? null : new FileInfo(_placeLink).LinkTarget;

    // The path with every link in it followed; null when it leads nowhere.
    private static string? RealPlace(string path)
    {
        var place = RealPath(path, IntPtr.Zero);
        if (place == IntPtr.Zero)
            return null;
        try
        {
            return Marshal.PtrToStringUTF8(place);
        }
        finally
        {
            Free(place);
        }
    }

    public override void Dispose() => _handle.Dispose();

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(SafeFileHandle descriptor, int operation);

    // Given no buffer, realpath allocates the place it returns; free gives it back.
    [DllImport("libc", EntryPoint = "realpath")]
    private static extern IntPtr RealPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

    [DllImport("libc", EntryPoint = "free")]
    private static extern void Free(IntPtr memory);
}

using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Moves a file over another on Windows, with write-through, the nearest Windows has to the folder flush of Unix.
/// A virus scanner or an indexer that opens a file just written makes the move fail for a moment, so a refused
/// move is tried again a few times (a fifth of a second in all) before the failure is passed on.
/// </summary>
internal static class WindowsFileMove
{
    private const int ReplaceExisting = 0x1;
    private const int WriteThrough = 0x8;
    private const int AccessDenied = 5;
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int Attempts = 5;

    public static void Replace(string source, string destination)
    {
        for (var attempt = 1; ; attempt++)
        {
            if (MoveFileEx(source, destination, ReplaceExisting | WriteThrough))
                return;
            var error = Marshal.GetLastPInvokeError();
            var passing = error is AccessDenied or SharingViolation or LockViolation;
            if (!passing || attempt == Attempts)
                throw Failure(error, source, destination);
            Thread.Sleep(20 * attempt);
        }
    }

    private static Exception Failure(int error, string source, string destination)
    {
        var message = $"{source} could not be moved to {destination}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error == AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message, unchecked((int)0x80070000) | error);
    }

    [DllImport("kernel32", EntryPoint = "MoveFileExW", CharSet = CharSet.Unicode, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool MoveFileEx(string existing, string replacement, int flags);
}

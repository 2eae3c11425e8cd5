using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Listens to the window library's log while it opens the window. When the window cannot be had (no display it
/// can use, no OpenGL 3.3), the library logs the error and then carries on without a window and kills the process,
/// on every system; so on such an error the game says what failed in one line and ends with the display's exit code.
/// </summary>
internal static unsafe class WindowOpening
{
    private const string ErrorPrefix = "GLFW: Error: ";
    private const string DescriptionMark = " Description: ";

    // The library's errors after which there is no window: out of memory, no OpenGL of the kind asked for, no pixel
    // format, no display; others (a feature the system lacks) leave a working window.
    private static readonly int[] FatalErrors = [0x10001, 0x10005, 0x10006, 0x10007, 0x10009, 0x1000E];

    public static void Listen() => Raylib.SetTraceLogCallback(&OnLog);

    /// <summary>Gives the log back to the library's own printing.</summary>
    public static void StopListening() => Raylib.SetTraceLogCallback(null);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        var message = MessageOf(text, args);
        if (FatalError(message) is { } reason)
        {
            Console.Error.WriteLine(DesktopWindow.FailureMessage(reason));
            Environment.Exit(Display.DisplayCheck.NoDisplayExitCode);
        }
        Console.WriteLine($"{Label((TraceLogLevel)level)}: {message}");
    }

    // "GLFW: Error: 65542 Description: GLX: GLX extension not found" gives "GLX: GLX extension not found".
    private static string? FatalError(string message)
    {
        if (!message.StartsWith(ErrorPrefix, StringComparison.Ordinal))
            return null;
        var mark = message.IndexOf(DescriptionMark, StringComparison.Ordinal);
        if (mark < 0 || !int.TryParse(message.AsSpan(ErrorPrefix.Length, mark - ErrorPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var code))
            return null;
        return FatalErrors.Contains(code) ? message[(mark + DescriptionMark.Length)..] : null;
    }

    private static string Label(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        _ => "INFO",
    };

    private static string MessageOf(sbyte* text, sbyte* args)
    {
        try
        {
            return Logging.GetLogMessage((nint)text, (nint)args);
        }
        catch (Exception unformatted) when (unformatted is DllNotFoundException or EntryPointNotFoundException or PlatformNotSupportedException)
        {
            return Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
    }
}

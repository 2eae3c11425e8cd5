using System.Runtime.InteropServices;

namespace Engine.Desktop.Display;

/// <summary>
/// Where the environment names the display server (Linux and FreeBSD, through DISPLAY and WAYLAND_DISPLAY), the
/// native window library kills the process when that server cannot be had, so the host looks first and stops with
/// one line that says what is wrong. Elsewhere the window opens directly.
/// </summary>
public static class DisplayCheck
{
    public const int NoDisplayExitCode = 2;

    private const string Advice =
        "Start it from a desktop session, or under a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" <command>.";

    public static readonly string NoDisplayMessage = Line("neither DISPLAY nor WAYLAND_DISPLAY is set");

    public static readonly string WaylandOnlyMessage =
        Line("only WAYLAND_DISPLAY is set, and the window speaks to an X server only (Wayland desktops run one, XWayland, and name it in DISPLAY)");

    /// <summary>The system the game runs on, as the check sees it.</summary>
    public static OSPlatform CurrentSystem =>
        OperatingSystem.IsLinux() ? OSPlatform.Linux
        : OperatingSystem.IsFreeBSD() ? OSPlatform.FreeBSD
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OSPlatform.Create(RuntimeInformation.OSDescription);

    /// <summary>Whether the system names its display server in the environment, so that there is one to look at.</summary>
    public static bool NamesDisplayInEnvironment(OSPlatform system) => system == OSPlatform.Linux || system == OSPlatform.FreeBSD;

    /// <summary>What is wrong with the display that the environment names, found without connecting; null when nothing is.</summary>
    public static string? ProblemWithName(OSPlatform system, Func<string, string?> environment)
    {
        if (!NamesDisplayInEnvironment(system))
            return null;
        var display = environment("DISPLAY")?.Trim();
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY")) ? NoDisplayMessage : WaylandOnlyMessage;
        return X11DisplayName.Parse(display) is null
            ? Line($"DISPLAY=\"{display}\" is not a display name such as :0 or host:0.0")
            : null;
    }

    public static string? ProblemWithName() => ProblemWithName(CurrentSystem, Environment.GetEnvironmentVariable);

    /// <summary>
    /// What is wrong with the display server that the environment names, after connecting to it as the window
    /// would, within a few seconds; null when it lets the game in, or when the system names no server.
    /// </summary>
    public static string? ProblemWithServer(OSPlatform system, Func<string, string?> environment)
    {
        if (ProblemWithName(system, environment) is { } problem)
            return problem;
        if (!NamesDisplayInEnvironment(system))
            return null;
        var display = environment("DISPLAY")!.Trim();
        return X11Handshake.Problem(display, X11DisplayName.Parse(display)!, X11Authority.FilePath(environment)) is { } wrong ? Line(wrong) : null;
    }

    public static string? ProblemWithServer() => ProblemWithServer(CurrentSystem, Environment.GetEnvironmentVariable);

    private static string Line(string whatIsWrong) => $"Gatewarden needs a desktop display, but {whatIsWrong}. {Advice}";
}

namespace Engine.Desktop;

/// <summary>
/// Opening a window with no display server kills the process inside the native library,
/// so the host looks at the environment first, and at the window before any drawing, and stops with a readable message.
/// </summary>
public static class DisplayCheck
{
    public const int NoDisplayExitCode = 2;

    private const string Advice =
        "Start it from a desktop session, or under a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" <command>.";

    public const string NoDisplayMessage = "Gatewarden needs a desktop display, but neither DISPLAY nor WAYLAND_DISPLAY is set. " + Advice;

    public const string DeadDisplayMessage = "Gatewarden needs a desktop display, but the one that DISPLAY or WAYLAND_DISPLAY names could not be opened. " + Advice;

    public static bool IsDisplayAvailable(Func<string, string?> environment) =>
        !string.IsNullOrWhiteSpace(environment("DISPLAY")) ||
        !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));

    public static bool IsDisplayAvailable() => IsDisplayAvailable(Environment.GetEnvironmentVariable);

    /// <summary>Whether the display that the environment names answers; asked before the window opens.</summary>
    public static bool CanOpenDisplay() => DisplayProbe.CanConnect(Environment.GetEnvironmentVariable);
}

using Engine.Desktop.Display;

namespace Engine.Desktop.Tests;

/// <summary>A test that opens a window; skipped, with the reason, when no X display is named.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = SkipWithoutDisplay;

    /// <summary>Why a test that opens a window is skipped here, or null when a display is named.</summary>
    internal static string? SkipWithoutDisplay =>
        DisplayCheck.ProblemWithName() is null ? null : "DISPLAY names no X display; run the tests under xvfb-run (see the README).";
}

namespace Engine.Desktop.Tests;

/// <summary>A test that opens a window; skipped, with the reason, when no display is set.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.IsDisplayAvailable())
            Skip = "No DISPLAY or WAYLAND_DISPLAY is set; run the tests under xvfb-run (see the README).";
    }
}

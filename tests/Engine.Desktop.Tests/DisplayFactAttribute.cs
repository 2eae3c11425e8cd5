using Engine.Desktop.Display;

namespace Engine.Desktop.Tests;

/// <summary>A test that opens a window; skipped, with the reason, when no X display is named.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayCheck.ProblemWithName() is not null)
            Skip = "DISPLAY names no X display; run the tests under xvfb-run (see the README).";
    }
}

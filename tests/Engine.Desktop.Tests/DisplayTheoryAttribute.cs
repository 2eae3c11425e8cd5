namespace Engine.Desktop.Tests;

/// <summary>A table of tests that open a window; skipped, with the reason, when no X display is named.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayFactAttribute.SkipWithoutDisplay;
}

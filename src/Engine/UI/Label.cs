namespace Engine;

/// <summary>
/// Text in its rectangle. The text may carry colour tags ("&lt;color=#RRGGBB&gt;...&lt;/color&gt;", nested) and
/// line breaks ("\n"); the host reads them when it draws the label.
/// </summary>
public sealed class Label : Graphic
{
    public string text
    {
        get;
        set => field = value ?? string.Empty;
    } = string.Empty;

    public float fontSize { get; set; } = 24f;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
}

namespace Engine;

/// <summary>Rich text in its rectangle: colour tags and line breaks are understood (see <see cref="RichText"/>).</summary>
public sealed class Label : Graphic
{
    private string _text = string.Empty;
    private List<TextRun>? _runs;

    public string text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text)
                return;
            _text = value;
            _runs = null;
        }
    }

    public float fontSize { get; set; } = 24f;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;

    /// <summary>The text split into coloured runs and lines, worked out again only when the text changes.</summary>
    public IReadOnlyList<TextRun> runs => _runs ??= RichText.Parse(_text);

    protected internal override void OnCopied(CopyMap map) => _runs = null;
}

using System.Runtime.CompilerServices;

namespace Engine.Desktop.Text;

/// <summary>Each label's text read once and read again only when it changes.</summary>
public sealed class ParsedLabels
{
    private sealed class Parsed
    {
        public string Source = string.Empty;
        public List<RichTextRun> Runs = new();
    }

    private readonly ConditionalWeakTable<Label, Parsed> _parsed = new();

    public IReadOnlyList<RichTextRun> RunsOf(Label label)
    {
        var parsed = _parsed.GetOrCreateValue(label);
        var text = label.text;
        if (parsed.Source != text)
        {
            parsed.Runs = RichText.Parse(text);
        }
        // The newest instance, so a label that keeps it is matched by reference from now on.
        parsed.Source = text;
        return parsed.Runs;
    }
}

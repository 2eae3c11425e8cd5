namespace Engine;

/// <summary>
/// Splits label text into coloured runs and lines. Understood: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;,
/// &lt;color=name&gt; and &lt;/color&gt; (nested), and line breaks as "\n" or &lt;br&gt;. Other tags stay as text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["cyan"] = Color.Cyan,
        ["magenta"] = Color.Magenta,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var current = new System.Text.StringBuilder();
        var line = 0;

        void Flush()
        {
            if (current.Length == 0)
                return;
            runs.Add(new TextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null, line));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush();
                line++;
                i++;
                continue;
            }
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryApplyTag(tag, colors, Flush, ref line))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            if (c != '\r')
                current.Append(c);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without the tags this parser understands, lines joined by "\n".</summary>
    public static string StripTags(string text)
    {
        var plain = new System.Text.StringBuilder();
        var line = 0;
        foreach (var run in Parse(text))
        {
            for (; line < run.line; line++)
                plain.Append('\n');
            plain.Append(run.text);
        }
        return plain.ToString();
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, Stack<Color> colors, Action flush, ref int line)
    {
        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase) || tag.Equals("br/", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            line++;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0)
                return false;
            flush();
            colors.Pop();
            return true;
        }
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            return false;
        var value = tag["color=".Length..].Trim('"');
        Color color;
        if (value.StartsWith("#"))
        {
            if (!Color.TryParseHex(value, out color))
                return false;
        }
        else if (!NamedColors.TryGetValue(value.ToString(), out color))
        {
            return false;
        }
        flush();
        colors.Push(color);
        return true;
    }
}

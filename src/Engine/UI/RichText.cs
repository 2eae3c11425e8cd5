/*
 * Turns marked-up text into runs of one colour on one line for drawing, or into bare text for
 * output without colour. Both paths walk the string by index and ask the same two tag readers what
 * stands there, so they agree on which tags to drop. They differ on line ends: Parse turns them
 * into line numbers and drops carriage returns, while Plain keeps both.
 */
using System.Text;

namespace Engine;

/// <summary>
/// Reads a label's text, or a log line's: colour tags ("&lt;color=#RRGGBB&gt;", "#RRGGBBAA" or a colour name, closed
/// by "&lt;/color&gt;"; they nest) and line breaks ("\n"). A tag that is not a well-formed colour tag is shown as written.
/// </summary>
public static class RichText
{
    private const string CloseTag = "</color>";
    private const string OpenPrefix = "<color=";

    /// <summary>
    /// Looked up without regard to case; "green" is the darker #008000, and full green is "lime".
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex("#00FFFF"), ["black"] = Hex("#000000"), ["blue"] = Hex("#0000FF"),
        ["brown"] = Hex("#A52A2A"), ["cyan"] = Hex("#00FFFF"), ["darkblue"] = Hex("#0000A0"),
        ["fuchsia"] = Hex("#FF00FF"), ["green"] = Hex("#008000"), ["grey"] = Hex("#808080"),
        ["gray"] = Hex("#808080"), ["lightblue"] = Hex("#ADD8E6"), ["lime"] = Hex("#00FF00"),
        ["magenta"] = Hex("#FF00FF"), ["maroon"] = Hex("#800000"), ["navy"] = Hex("#000080"),
        ["olive"] = Hex("#808000"), ["orange"] = Hex("#FFA500"), ["purple"] = Hex("#800080"),
        ["red"] = Hex("#FF0000"), ["silver"] = Hex("#C0C0C0"), ["teal"] = Hex("#008080"),
        ["white"] = Hex("#FFFFFF"), ["yellow"] = Hex("#FFFF00"),
    };

    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        // Holds the colour to go back to at each close tag, not the one opened; null is the
        // label's own.
        var colours = new Stack<Color?>();
        var current = new StringBuilder();
        Color? colour = null;
        var line = 0;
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
                // A close tag with nothing open falls through and is kept as text, so Pop never
                // meets an empty stack.
                if (colours.Count > 0 && IsCloseTag(text, i))
                {
                    Flush();
                    colour = colours.Pop();
                    i += CloseTag.Length;
                    continue;
                }
                if (TryReadOpenTag(text, i, out var tagColour, out var tagLength))
                {
                    // The text gathered so far has to leave in the old colour before the colour
                    // changes.
                    Flush();
                    colours.Push(colour);
                    colour = tagColour;
                    i += tagLength;
                    continue;
                }
            }
            if (c != '\r')
                current.Append(c);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (current.Length == 0)
                return;
            runs.Add(new RichTextRun(current.ToString(), colour, line));
            current.Clear();
        }
    }

    /// <summary>The text without the colour tags that <see cref="Parse"/> reads, as a console that shows no colour should print it.</summary>
    public static string Plain(string text)
    {
        // Without an open tag no close tag counts either, so the text can go back unchanged.
        if (!text.Contains(OpenPrefix, StringComparison.OrdinalIgnoreCase))
            return text;
        var plain = new StringBuilder(text.Length);
        var open = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (open > 0 && IsCloseTag(text, i))
            {
                open--;
                i += CloseTag.Length;
            }
            else if (TryReadOpenTag(text, i, out _, out var tagLength))
            {
                open++;
                i += tagLength;
            }
            else
            {
                plain.Append(text[i++]);
            }
        }
        return plain.ToString();
    }

    /// <summary>
    /// Near the end of the text fewer characters are left to compare, which makes the two unequal
    /// instead of throwing.
    /// </summary>
    private static bool IsCloseTag(string text, int start) =>
        string.Compare(text, start, CloseTag, 0, CloseTag.Length, StringComparison.OrdinalIgnoreCase) == 0;

    private static bool TryReadOpenTag(string text, int start, out Color colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.Compare(text, start, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) != 0)
            return false;
        var valueStart = start + OpenPrefix.Length;
        var end = text.IndexOf('>', valueStart);
        if (end < 0)
            return false;
        // Spaces go first, then double quotes, so a quoted red is read as red; spaces inside the
        // quotes stay and make the value unknown.
        var value = text.AsSpan(valueStart, end - valueStart).Trim().Trim('"');
        var known = value.StartsWith("#")
            ? Color.TryParseHex(value, out colour)
            : Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out colour);
        if (!known)
            return false;
        // Spans both brackets: a red tag at index 0 ends at 10 and gives 11.
        length = end + 1 - start;
        return true;
    }

    private static Color Hex(string text) =>
        Color.TryParseHex(text, out var colour) ? colour : throw new ArgumentException(text);
}

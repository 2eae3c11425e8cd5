using System.Numerics;
using System.Text;
using Raylib_cs;
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Text;

/// <summary>Draws a label's coloured runs glyph by glyph, so no text is converted or copied per frame.</summary>
public sealed class TextPainter
{
    /// <summary>Lines sit this many font sizes apart.</summary>
    public const float LineSpacing = 1.2f;

    private readonly Font _font;

    public TextPainter(UiFont font) => _font = font.Font;

    /// <summary>
    /// Draws the runs in the rectangle (pixels, y down): lines aligned across it, the block centred down it. A run
    /// of its own colour takes the label's alpha; every run is multiplied by the tint.
    /// </summary>
    public void Draw(IReadOnlyList<RichTextRun> runs, Raylib_cs.Rectangle area, float fontPixels, TextAlignment alignment, Color labelColor, Color tint)
    {
        if (runs.Count == 0 || fontPixels <= 0f)
            return;
        var lines = runs[^1].Line + 1;
        var lineHeight = fontPixels * LineSpacing;
        var top = area.Y + (area.Height - lines * lineHeight) / 2f + (lineHeight - fontPixels) / 2f;
        var first = 0;
        for (var line = 0; line < lines; line++)
        {
            var end = first;
            var width = 0f;
            while (end < runs.Count && runs[end].Line == line)
                width += Measure(runs[end++].Text, fontPixels);
            var x = alignment switch
            {
                TextAlignment.Left => area.X,
                TextAlignment.Right => area.X + area.Width - width,
                _ => area.X + (area.Width - width) / 2f,
            };
            var y = top + line * lineHeight;
            for (var i = first; i < end; i++)
            {
                var run = runs[i];
                var colour = ((run.Color is { } own ? own.WithAlpha(own.a * labelColor.a) : labelColor) * tint).ToRaylib();
                x = DrawRun(run.Text, new Vector2(x, y), fontPixels, colour);
            }
            first = end;
        }
    }

    private float DrawRun(string text, Vector2 position, float fontPixels, Raylib_cs.Color colour)
    {
        if (colour.A == 0)
            return position.X + Measure(text, fontPixels);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != ' ')
                Raylib.DrawTextCodepoint(_font, rune.Value, position, fontPixels, colour);
            position.X += Advance(rune, fontPixels);
        }
        return position.X;
    }

    private float Measure(string text, float fontPixels)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += Advance(rune, fontPixels);
        return width;
    }

    private unsafe float Advance(Rune rune, float fontPixels)
    {
        var index = Raylib.GetGlyphIndex(_font, rune.Value);
        var advance = _font.Glyphs[index].AdvanceX;
        var pixels = advance != 0 ? advance : _font.Recs[index].Width;
        return pixels * fontPixels / _font.BaseSize;
    }
}

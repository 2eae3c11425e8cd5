/*
 * Checks how RichText.Parse cuts a label into runs of text, each with its final colour. Tags nest,
 * a closing tag returns to the colour outside it, and anything that is not a proper colour tag
 * stays in the text.
 */
using Engine.Desktop.Text;

namespace Engine.Desktop.Tests;

public class RichTextTests
{
    /// <summary>
    /// Grey with an alpha of 0.8 differs from the tag colours in these tests, so a run that wrongly
    /// keeps or loses the base colour is noticed.
    /// </summary>
    private static readonly Color Base = new(0.5f, 0.5f, 0.5f, 0.8f);

    [Fact]
    public void Colour_tags_colour_their_text_and_nest()
    {
        var runs = RichText.Parse("Gold: <color=#FFD700>12 <color=red>+3</color> coins</color>!", Base);

        Assert.Equal(["Gold: ", "12 ", "+3", " coins", "!"], runs.Select(r => r.Text));
        Assert.Equal(Base, runs[0].Color);
        // #FFD700 is 255, 215, 0. It names no alpha and counts as opaque, so the label's 0.8
        // remains.
        AssertColour(1f, 215f / 255f, 0f, 0.8f, runs[1].Color);
        AssertColour(1f, 0f, 0f, 0.8f, runs[2].Color);
        // Closing the red tag goes back to the gold around it, not to the base colour.
        Assert.Equal(runs[1].Color, runs[3].Color);
        Assert.Equal(Base, runs[4].Color);
    }

    [Fact]
    public void Alpha_of_the_tag_and_of_the_label_multiply()
    {
        var runs = RichText.Parse("<color=#FFFFFF80>ghost</color>", Base);

        // Hex 80 is 128, so the result is 128 / 255 * 0.8, about 0.40.
        AssertColour(1f, 1f, 1f, 128f / 255f * 0.8f, Assert.Single(runs).Color);
    }

    [Theory]
    [InlineData("a < b")]
    [InlineData("<b>bold</b>")]
    [InlineData("<color=#12>x")]
    [InlineData("<color=nocolour>x")]
    [InlineData("<color=#FF0000")]
    [InlineData("stray</color>")]
    public void Text_that_is_no_colour_tag_is_shown_as_written(string text)
    {
        var runs = RichText.Parse(text, Base);

        // The runs are joined first, so the parser is free to cut such text into several pieces as
        // long as no character is lost.
        Assert.Equal(text, string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, r => Assert.Equal(Base, r.Color));
    }

    [Fact]
    public void Line_breaks_and_cyrillic_pass_through()
    {
        var runs = RichText.Parse("Волна 3\n<color=orange>Готово</color>", Base);

        Assert.Equal(["Волна 3\n", "Готово"], runs.Select(r => r.Text));
    }

    private static void AssertColour(float r, float g, float b, float a, Color actual)
    {
        Assert.Equal(r, actual.r, 3);
        Assert.Equal(g, actual.g, 3);
        Assert.Equal(b, actual.b, 3);
        Assert.Equal(a, actual.a, 3);
    }
}

/*
 * Checks how RichText.Parse cuts text into runs, each with its text, an optional colour and a line
 * number. Well-formed colour tags vanish from the text and set the colour; anything else must come
 * through unchanged and uncoloured.
 */
namespace Engine.Tests;

public class RichTextTests
{
    [Fact]
    public void Colour_tags_colour_their_text_and_nest()
    {
        // Closing the inner tag returns to the outer colour, so " coins" matches "12 ". The last
        // tag is in capitals to show that case does not matter.
        var runs = RichText.Parse("Gold: <color=#FFD700>12 <color=red>+3</color> coins</COLOR>!");

        Assert.Equal(["Gold: ", "12 ", "+3", " coins", "!"], runs.Select(r => r.Text));
        Assert.Null(runs[0].Color);
        // Hex D7 is 215, hence 215/255 for green.
        AssertColour(1f, 215f / 255f, 0f, 1f, runs[1].Color);
        AssertColour(1f, 0f, 0f, 1f, runs[2].Color);
        Assert.Equal(runs[1].Color, runs[3].Color);
        Assert.Null(runs[4].Color);
    }

    [Fact]
    public void A_tag_may_carry_its_own_alpha()
    {
        var run = Assert.Single(RichText.Parse("<color=#FFFFFF80>ghost</color>"));

        AssertColour(1f, 1f, 1f, 128f / 255f, run.Color);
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
        var runs = RichText.Parse(text);

        // The runs are joined first, because the parser may split such text into several.
        Assert.Equal(text, string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, r => Assert.Null(r.Color));
    }

    [Fact]
    public void Line_breaks_split_lines_and_a_colour_carries_over_them()
    {
        var runs = RichText.Parse("Волна 3\r\n<color=orange>Готово\nещё</color>\n\nконец");

        Assert.Equal(
            [("Волна 3", 0), ("Готово", 1), ("ещё", 2), ("конец", 4)],
            runs.Select(r => (r.Text, r.Line)));
        Assert.Equal(runs[1].Color, runs[2].Color);
        Assert.NotNull(runs[2].Color);
    }

    private static void AssertColour(float r, float g, float b, float a, Color? actual)
    {
        Assert.NotNull(actual);
        // The last argument is the number of decimal places compared.
        Assert.Equal(r, actual.Value.r, 3);
        Assert.Equal(g, actual.Value.g, 3);
        Assert.Equal(b, actual.Value.b, 3);
        Assert.Equal(a, actual.Value.a, 3);
    }
}

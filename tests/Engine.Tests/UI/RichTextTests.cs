namespace Engine.Tests.UI;

public class RichTextTests
{
    [Fact]
    public void Colour_tags_colour_their_runs_and_nest()
    {
        var runs = RichText.Parse("Gold: <color=#FFD700>12 <color=red>!</color></color> left");

        Assert.Equal(
            [
                new TextRun("Gold: ", null, 0),
                new TextRun("12 ", new Color(1f, 215 / 255f, 0f), 0),
                new TextRun("!", Color.Red, 0),
                new TextRun(" left", null, 0),
            ],
            runs);
    }

    [Fact]
    public void Line_breaks_start_new_lines()
    {
        var runs = RichText.Parse("Уровень 3\nЦена<br>50");

        Assert.Equal([new TextRun("Уровень 3", null, 0), new TextRun("Цена", null, 1), new TextRun("50", null, 2)], runs);
    }

    [Theory]
    [InlineData("a <b>bold</b> c", "a <b>bold</b> c")]
    [InlineData("x < y > z", "x < y > z")]
    [InlineData("</color>stray", "</color>stray")]
    [InlineData("<color=#12>bad</color>", "<color=#12>bad</color>")]
    [InlineData("<color=#00FF0080>ok</color>", "ok")]
    [InlineData("<color=#00ff00></color>", "")]
    public void Tags_that_are_not_understood_stay_as_text(string text, string plain)
    {
        Assert.Equal(plain, RichText.StripTags(text));
    }
}

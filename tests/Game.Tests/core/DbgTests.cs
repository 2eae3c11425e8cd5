/*
 * Checks the text and level that the static Dbg methods hand to the log of the current world. The
 * constructor creates a world, which becomes the current one, and collects its messages in a list
 * that each test then inspects.
 */
using Core;
using Engine;

namespace Game.Tests.CoreModule;

/// <summary>The colour tag, the colour and the level of every debug-log operation.</summary>
public sealed class DbgTests
{
    /// <summary>
    /// Starts empty for each test, since xUnit creates a new instance every time; the
    /// single-message checks rely on that.
    /// </summary>
    private readonly List<LogMessage> _messages = [];

    public DbgTests()
    {
        var world = new World(new FixedStepClock(0.1f));
        world.log.writeToConsole = false;
        world.log.messageReceived += _messages.Add;
    }

    /// <summary>
    /// LogYellow and LogWarning share a colour, so only the level tells them apart.
    /// </summary>
    public static TheoryData<string, LogLevel, string> Operations => new()
    {
        { nameof(Dbg.Log), LogLevel.Info, "FFFFFF" },
        { nameof(Dbg.LogWarning), LogLevel.Warning, "FFEB04" },
        { nameof(Dbg.LogError), LogLevel.Error, "FF0000" },
        { nameof(Dbg.LogGreen), LogLevel.Info, "00FF00" },
        { nameof(Dbg.LogCyan), LogLevel.Info, "00FFFF" },
        { nameof(Dbg.LogMagenta), LogLevel.Info, "FF00FF" },
        { nameof(Dbg.LogYellow), LogLevel.Info, "FFEB04" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_wraps_the_message_in_its_colour_at_its_level(string operation, LogLevel level, string hex)
    {
        // The parameter type is needed to pick the overload, because some operations also have one
        // that takes a colour.
        var write = typeof(Dbg).GetMethod(operation, [typeof(string)])!;

        write.Invoke(null, ["Запуск уровня 3"]);

        var message = Assert.Single(_messages);
        Assert.Equal(level, message.level);
        Assert.Equal("<color=#" + hex + ">Запуск уровня 3</color>", message.text);
    }

    /// <summary>
    /// Channels are clamped to 0..1, multiplied by 255 and rounded: 1.5 becomes FF, -0.25 becomes
    /// 00 and 0.2 becomes 51, or 33 in hex. 0.0039 gives 0.99, which rounds to 01 where cutting off
    /// would give 00.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -0.25f, 0.2f, "FF0033")]
    [InlineData(0f, 1f, 0.0039f, "00FF01")]
    [InlineData(0.92156863f, 0.015686275f, 1f, "EB04FF")]
    public void A_given_style_is_written_as_rounded_clamped_channels_without_alpha(float r, float g, float b, string hex)
    {
        // The three alphas differ while the expected text is the same, which shows that alpha is
        // left out.
        Dbg.Log("m", new Color(r, g, b, 0.3f));
        Dbg.LogWarning("m", new Color(r, g, b, 0f));
        Dbg.LogError("m", new Color(r, g, b, 1f));

        Assert.Equal([LogLevel.Info, LogLevel.Warning, LogLevel.Error], _messages.Select(m => m.level));
        Assert.All(_messages, m => Assert.Equal("<color=#" + hex + ">m</color>", m.text));
    }

    [Theory]
    [InlineData("", "<color=#FF0000></color>")]
    [InlineData("<b>bold</b>\nline", "<color=#FF0000><b>bold</b>\nline</color>")]
    public void The_message_is_passed_on_unchanged(string text, string expected)
    {
        Dbg.LogError(text);

        Assert.Equal(expected, Assert.Single(_messages).text);
    }
}

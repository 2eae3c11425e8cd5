/*
 * Checks what Logger passes to its messageReceived hook and what it writes to its console writers:
 * level, text, stack trace, exception mark, masked secrets and colour tags. Tests collect the
 * hook's messages in a list and, where console text matters, pass in string writers, the first for
 * info lines and the second for warnings and errors. WriteAt and Thrown supply method names to
 * look for in stack traces.
 */
using System.Runtime.CompilerServices;

namespace Engine.Tests;

public sealed class LoggerTests
{
    [Fact]
    public void Only_a_reported_exception_is_marked_as_one_and_carries_its_own_stack_trace()
    {
        var log = new Logger { writeToConsole = false };
        var messages = new List<LogMessage>();
        log.messageReceived += messages.Add;

        log.Error("plain error");
        log.Warning("plain warning");
        // The second argument becomes the prefix of the text, as in "Loading:
        // InvalidOperationException: broken".
        log.Exception(Thrown(), "Loading");

        Assert.Equal([false, false, true], messages.Select(m => m.isException));
        var exception = messages[2];
        Assert.Equal(LogLevel.Error, exception.level);
        Assert.Equal("Loading: InvalidOperationException: broken", exception.text);
        // The trace must be that of the throw, so it names the helper that threw and not just the
        // place of the log call.
        Assert.Contains(nameof(Thrown), exception.stackTrace);
    }

    [Theory]
    [InlineData(LogLevel.Info, false)]
    [InlineData(LogLevel.Warning, true)]
    [InlineData(LogLevel.Error, true)]
    public void Warnings_and_errors_carry_where_they_were_written_and_info_lines_nothing(LogLevel level, bool traced)
    {
        var log = new Logger { writeToConsole = false };
        var messages = new List<LogMessage>();
        log.messageReceived += messages.Add;

        WriteAt(log, level);

        // Single also fails the test if one call gives no message or more than one.
        Assert.Equal(traced, messages.Single().stackTrace.Contains(nameof(WriteAt)));
    }

    [Fact]
    public void A_foreseen_failure_is_one_error_line_on_the_console_and_in_the_hook_with_no_stack_trace()
    {
        var errors = new StringWriter();
        var log = new Logger(new StringWriter(), errors);
        var messages = new List<LogMessage>();
        log.messageReceived += messages.Add;

        log.Failure("Preferences could not be saved to /data/default.preferences.json (disk full).");

        Assert.Equal("[Error] Preferences could not be saved to /data/default.preferences.json (disk full)." + Environment.NewLine, errors.ToString());
        var message = messages.Single();
        // The trace must be empty, not merely short, although the level is Error.
        Assert.Equal((LogLevel.Error, "", false), (message.level, message.stackTrace, message.isException));
    }

    [Fact]
    public void A_concealed_secret_is_masked_on_the_console_and_in_the_hook_alike()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var log = new Logger(output, errors);
        var messages = new List<LogMessage>();
        log.messageReceived += messages.Add;
        // Conceal comes before the lines that hold the secret, so both are written with it already
        // known.
        log.Conceal("s3cr3t-key");

        log.Info("calling with s3cr3t-key");
        log.Exception(Thrown("refused key s3cr3t-key"));

        // Both writers, the texts and the stack traces are joined, so a secret left in any one of
        // them is found.
        var everything = output + "\n" + errors + "\n" + string.Join("\n", messages.Select(m => m.text + m.stackTrace));
        Assert.DoesNotContain("s3cr3t-key", everything);
        Assert.Contains("calling with ***", output.ToString());
        Assert.Contains("refused key ***", errors.ToString());
        Assert.Equal("InvalidOperationException: refused key ***", messages[1].text);
    }

    /// <summary>
    /// The second case nests one colour tag in another and both pairs must go. The third has a
    /// closing colour tag with no opening one, a bold tag and a lone "&lt;", and all of it must
    /// stay as written.
    /// </summary>
    [Theory]
    [InlineData("<color=#FFFFFF>Данные: playerData сохранены</color>", "Данные: playerData сохранены")]
    [InlineData("<color=#FFEB04>Wave <color=red>3</color> starts</color>", "Wave 3 starts")]
    [InlineData("a <b>bold</b> < 3 stray</color>", "a <b>bold</b> < 3 stray</color>")]
    public void The_console_shows_a_line_without_its_colour_tags_and_the_hook_gets_it_whole(string text, string shown)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var log = new Logger(output, errors);
        var messages = new List<LogMessage>();
        log.messageReceived += messages.Add;

        log.Info(text);
        log.Warning(text);

        Assert.Equal(shown + Environment.NewLine, output.ToString());
        // The level prefix stands on the warning line, while the info line above has none.
        Assert.Equal($"[Warning] {shown}" + Environment.NewLine, errors.ToString());
        Assert.Equal([text, text], messages.Select(m => m.text));
    }

    /// <summary>
    /// Inlining would take this method's frame off the stack, and the test that looks for its name
    /// in the trace would fail.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WriteAt(Logger log, LogLevel level)
    {
        switch (level)
        {
            case LogLevel.Info:
                log.Info("a line");
                break;
            case LogLevel.Warning:
                log.Warning("a line");
                break;
            default:
                log.Error("a line");
                break;
        }
    }

    /// <summary>
    /// A .NET exception gets its stack trace when it is thrown, so this throws and catches one
    /// instead of only constructing it. The trace then holds this method's name.
    /// </summary>
    private static Exception Thrown(string message = "broken")
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException caught)
        {
            return caught;
        }
    }
}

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
        log.Exception(Thrown(), "Loading");

        Assert.Equal([false, false, true], messages.Select(m => m.isException));
        var exception = messages[2];
        Assert.Equal(LogLevel.Error, exception.level);
        Assert.Equal("Loading: InvalidOperationException: broken", exception.text);
        Assert.Contains(nameof(Thrown), exception.stackTrace);
    }

    private static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException caught)
        {
            return caught;
        }
    }
}

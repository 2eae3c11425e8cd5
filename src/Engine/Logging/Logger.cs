namespace Engine;

/// <summary>
/// The log of one world. Every message goes to the <see cref="messageReceived"/> hook with its stack trace
/// and, unless switched off, to the console.
/// </summary>
public sealed class Logger
{
    public event Action<LogMessage>? messageReceived;

    public bool writeToConsole { get; set; } = true;

    public void Info(string text) => Write(LogLevel.Info, text, CallerStackTrace());
    public void Warning(string text) => Write(LogLevel.Warning, text, CallerStackTrace());
    public void Error(string text) => Write(LogLevel.Error, text, CallerStackTrace());

    /// <summary>Reports an exception at error level with the exception's own stack trace.</summary>
    public void Exception(Exception exception, string? context = null)
    {
        var text = context is null
            ? $"{exception.GetType().Name}: {exception.Message}"
            : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogLevel.Error, text, exception.ToString(), isException: true);
    }

    private void Write(LogLevel level, string text, string stackTrace, bool isException = false)
    {
        if (writeToConsole)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
            if (level == LogLevel.Error)
                writer.WriteLine(stackTrace);
        }
        var hook = messageReceived;
        if (hook is null)
            return;
        try
        {
            hook(new LogMessage(level, text, stackTrace, isException));
        }
        catch (Exception hookFailure)
        {
            // A failing listener must not turn every log line into a crash; say so once on the console.
            Console.Error.WriteLine($"Log listener failed: {hookFailure}");
        }
    }

    private string CallerStackTrace() =>
        messageReceived is null ? string.Empty : new System.Diagnostics.StackTrace(2, true).ToString();
}

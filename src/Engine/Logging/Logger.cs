namespace Engine;

/// <summary>
/// The log of one world. Every message goes to the <see cref="messageReceived"/> hook and, unless switched off, to
/// the console; a concealed secret is masked in both, before either sees it. The console gets the text without its
/// colour tags (see <see cref="RichText.Plain"/>), which a terminal would print as written. Warnings and errors carry
/// the stack trace of where they were written; info lines, written in the middle of play, carry none, since taking
/// a trace costs far more than the line, and neither do foreseen failures (<see cref="Failure"/>).
/// </summary>
public sealed class Logger
{
    private const string Mask = "***";

    private readonly TextWriter? _output;
    private readonly TextWriter? _errors;
    private readonly List<string> _secrets = [];

    /// <param name="output">Where info lines are written; the console's standard output when none is given.</param>
    /// <param name="errors">Where warnings and errors are written; the console's standard error when none is given.</param>
    public Logger(TextWriter? output = null, TextWriter? errors = null)
    {
        _output = output;
        _errors = errors;
    }

    public event Action<LogMessage>? messageReceived;

    public bool writeToConsole { get; set; } = true;

    /// <summary>From now on <paramref name="secret"/> (a key, a token) is masked wherever it appears in a message.</summary>
    public void Conceal(string secret)
    {
        if (secret.Length != 0 && !_secrets.Contains(secret))
            _secrets.Add(secret);
    }

    public void Info(string text) => Write(LogLevel.Info, text, string.Empty);
    public void Warning(string text) => Write(LogLevel.Warning, text, CallerStackTrace());
    public void Error(string text) => Write(LogLevel.Error, text, CallerStackTrace());

    /// <summary>
    /// An error that was foreseen (a file that cannot be written, a folder that is not what it should be): said in
    /// one line of what and where, with no stack trace, which is kept for the faults nobody foresaw.
    /// </summary>
    public void Failure(string text) => Write(LogLevel.Error, text, string.Empty);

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
        text = Masked(text);
        stackTrace = Masked(stackTrace);
        if (writeToConsole)
        {
            var writer = level == LogLevel.Info ? _output ?? Console.Out : _errors ?? Console.Error;
            var plain = RichText.Plain(text);
            writer.WriteLine(level == LogLevel.Info ? plain : $"[{level}] {plain}");
            if (level == LogLevel.Error && stackTrace.Length != 0)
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
            Console.Error.WriteLine($"Log listener failed: {Masked(hookFailure.ToString())}");
        }
    }

    private string Masked(string text)
    {
        foreach (var secret in _secrets)
            text = text.Replace(secret, Mask, StringComparison.Ordinal);
        return text;
    }

    private string CallerStackTrace() =>
        messageReceived is null ? string.Empty : new System.Diagnostics.StackTrace(2, true).ToString();
}

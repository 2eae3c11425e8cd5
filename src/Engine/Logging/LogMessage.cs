namespace Engine;

/// <summary>
/// One message of the log, with the stack trace of where it was written (or of the exception it reports; an info
/// line has none).
/// <paramref name="isException"/> marks the messages that report a caught exception, which are written at error level.
/// </summary>
public readonly record struct LogMessage(LogLevel level, string text, string stackTrace, bool isException = false);

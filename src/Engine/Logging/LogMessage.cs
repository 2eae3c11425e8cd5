namespace Engine;

/// <summary>One message of the log, with the stack trace of where it was written (or of the exception it reports).</summary>
public readonly record struct LogMessage(LogLevel level, string text, string stackTrace);

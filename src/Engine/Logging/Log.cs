namespace Engine;

/// <summary>The log of the world running on this thread (or of this thread alone when no world runs).</summary>
public static class Log
{
    [ThreadStatic] private static Logger? _threadLogger;

    public static Logger current => World.current?.log ?? (_threadLogger ??= new Logger());

    public static event Action<LogMessage>? messageReceived
    {
        add => current.messageReceived += value;
        remove => current.messageReceived -= value;
    }

    public static void Info(string text) => current.Info(text);
    public static void Warning(string text) => current.Warning(text);
    public static void Error(string text) => current.Error(text);
    public static void Failure(string text) => current.Failure(text);
    public static void Exception(Exception exception, string? context = null) => current.Exception(exception, context);
}

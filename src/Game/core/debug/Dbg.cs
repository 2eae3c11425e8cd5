using Engine;

namespace Core;

/// <summary>
/// The game's diagnostic log: every message is wrapped in a rich-text colour tag, so the console shows it in
/// colour, and written to the engine log at the chosen level.
/// </summary>
public static class Dbg
{
    private static readonly Color White = new(1f, 1f, 1f);

    // The warm yellow of the console, not pure (1, 1, 0).
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f);
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Cyan = new(0f, 1f, 1f);
    private static readonly Color Magenta = new(1f, 0f, 1f);

    public static void Log(string message, Color style) => Engine.Log.Info(Wrap(message, style));

    public static void LogWarning(string message, Color style) => Engine.Log.Warning(Wrap(message, style));

    public static void LogError(string message, Color style) => Engine.Log.Error(Wrap(message, style));

    /// <summary>A foreseen failure, in one line with no stack trace (see <see cref="Engine.Logger.Failure"/>).</summary>
    public static void LogFailure(string message) => Engine.Log.Failure(Wrap(message, Red));

    public static void Log(string message) => Log(message, White);

    public static void LogWarning(string message) => LogWarning(message, Yellow);

    public static void LogError(string message) => LogError(message, Red);

    public static void LogGreen(string message) => Log(message, Green);

    public static void LogCyan(string message) => Log(message, Cyan);

    public static void LogMagenta(string message) => Log(message, Magenta);

    public static void LogYellow(string message) => Log(message, Yellow);

    // "<color=#RRGGBB>" + message + "</color>"; the alpha channel is not written.
    private static string Wrap(string message, Color style) =>
        $"<color=#{Channel(style.r):X2}{Channel(style.g):X2}{Channel(style.b):X2}>{message}</color>";

    private static int Channel(float value) => (int)Math.Clamp(MathF.Round(value * 255f, MidpointRounding.AwayFromZero), 0f, 255f);
}

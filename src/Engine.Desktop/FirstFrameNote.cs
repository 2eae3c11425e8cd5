using System.Diagnostics;
using System.Globalization;

namespace Engine.Desktop;

/// <summary>The log line that says how long the game took from its process's start to its first drawn frame.</summary>
public static class FirstFrameNote
{
    private const string Start = "The first frame was drawn ";
    private const string End = " s after the process started.";

    public static string Line(TimeSpan sinceStart) => Start + sinceStart.TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture) + End;

    public static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }

    /// <summary>The seconds a line of the game's output tells, or null when it is another line.</summary>
    public static double? Read(string line)
    {
        var at = line.IndexOf(Start, StringComparison.Ordinal);
        var end = line.IndexOf(End, StringComparison.Ordinal);
        if (at < 0 || end < at)
            return null;
        var number = line.AsSpan(at + Start.Length, end - at - Start.Length);
        return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : null;
    }
}

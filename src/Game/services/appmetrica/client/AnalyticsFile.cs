using System.Buffers;
using System.Text.Json;
using Engine;

namespace Core.Services.AppMetricaService;

/// <summary>
/// The analytics kept on this device: one JSON object per line, appended, each event or error report with the
/// wall-clock time it was reported. A write that fails is logged as a warning, once until a write succeeds again,
/// and the game goes on. A file that is a link is never appended to, since its target may lie anywhere.
/// </summary>
public sealed class AnalyticsFile
{
    public const string FileName = "analytics.jsonl";

    private readonly Logger _log;
    private readonly ArrayBufferWriter<byte> _line = new();
    private bool _failureReported;

    public AnalyticsFile(string folder, Logger log)
    {
        this.folder = folder;
        path = Path.Combine(folder, FileName);
        _log = log;
    }

    public string folder { get; }

    public string path { get; }

    /// <summary>The file beside the player's saved preferences, or none when this world keeps no preferences.</summary>
    public static AnalyticsFile? InUserDataFolder() =>
        World.current?.preferences is { } preferences ? new AnalyticsFile(preferences.folder, Log.current) : null;

    public void AppendEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Append(writer =>
        {
            writer.WriteString("event", name);
            writer.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                WriteValue(writer, key, value);
            }

            writer.WriteEndObject();
        });

    public void AppendError(string groupIdentifier, string condition, string stackTrace) =>
        Append(writer =>
        {
            writer.WriteString("error", groupIdentifier);
            writer.WriteString("condition", condition);
            writer.WriteString("stackTrace", stackTrace);
        });

    private void Append(Action<Utf8JsonWriter> writeFields)
    {
        _line.Clear();
        using (var writer = new Utf8JsonWriter(_line))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow);
            writeFields(writer);
            writer.WriteEndObject();
        }

        try
        {
            if (new FileInfo(path).LinkTarget is { } target)
            {
                WarnOnce($"Analytics are not written: {path} is a link to {target}, and a link is never appended to.");
                return;
            }

            Directory.CreateDirectory(folder);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(_line.WrittenSpan);
            file.WriteByte((byte)'\n');
            _failureReported = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException
                                            or ArgumentException or System.Security.SecurityException)
        {
            // A warning, never an exception: logging this must not become another report.
            WarnOnce($"Analytics could not be written to {path}: {failure.Message}");
        }
    }

    private void WarnOnce(string text)
    {
        if (_failureReported)
        {
            return;
        }

        _failureReported = true;
        _log.Warning(text);
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNull(key);
                break;
            case bool flag:
                writer.WriteBoolean(key, flag);
                break;
            case int number:
                writer.WriteNumber(key, number);
                break;
            case string text:
                writer.WriteString(key, text);
                break;
            default:
                writer.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}

using System.Buffers;
using System.Text.Json;
using Engine;

namespace Core.Services.AppMetricaService;

/// <summary>
/// The analytics kept on this device: one JSON object per line, appended, each event or error report with the
/// wall-clock time it was reported. A write that fails is logged as a warning, once until a write succeeds again,
/// and the game goes on. The file is kept under <see cref="MaxBytes"/>: a line that would take it over moves it
/// aside as <see cref="OlderFileName"/> (replacing the one before) and starts it afresh. A file that is a link
/// (its target may lie anywhere) or no ordinary file (a pipe would hold up the game) is never appended to:
/// that is said once, and nothing is written for the rest of the run. Beside the saved preferences, nothing is
/// written while their store does not hold the folder (another copy of the game may hold it).
/// </summary>
public sealed class AnalyticsFile
{
    public const string FileName = "analytics.jsonl";

    public const string OlderFileName = "analytics.1.jsonl";

    /// <summary>Thousands of levels' events; an error report takes a few kilobytes, and a fault that repeats is reported once.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly Logger _log;
    private readonly long _maxBytes;
    private readonly Func<bool>? _folderHeld;
    private readonly ArrayBufferWriter<byte> _line = new();
    private bool _failureReported;
    private bool _refused;

    /// <param name="maxBytes">How large the file may grow before it is moved aside.</param>
    /// <param name="folderHeld">Whether the folder may be written now; always, when none is given.</param>
    public AnalyticsFile(string folder, Logger log, long maxBytes = MaxBytes, Func<bool>? folderHeld = null)
    {
        this.folder = folder;
        path = Path.Combine(folder, FileName);
        olderPath = Path.Combine(folder, OlderFileName);
        _log = log;
        _maxBytes = maxBytes;
        _folderHeld = folderHeld;
    }

    public string folder { get; }

    public string path { get; }

    public string olderPath { get; }

    /// <summary>The file beside the player's saved preferences, or none when this world keeps no preferences.</summary>
    public static AnalyticsFile? InUserDataFolder() =>
        World.current?.preferences is { } preferences ? Beside(preferences, Log.current) : null;

    /// <summary>The file in the folder of <paramref name="preferences"/>, written only while that store holds the folder.</summary>
    public static AnalyticsFile Beside(PreferenceStore preferences, Logger log) =>
        new(preferences.folder, log, folderHeld: () => preferences.holdsFolder);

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
        if (_refused)
        {
            return;
        }

        if (_folderHeld is { } folderHeld && !folderHeld())
        {
            WarnOnce($"Analytics are not written to {path}: this copy of the game does not hold the data folder");
            return;
        }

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
            var info = new FileInfo(path);
            if (info.LinkTarget is { } target)
            {
                Refuse($"{path} is a link to {target}, and a link is never appended to");
                return;
            }

            Directory.CreateDirectory(folder);
            if (info.Exists && info.Length + _line.WrittenCount + 1 > _maxBytes)
            {
                File.Move(path, olderPath, overwrite: true);
            }

            // Opened for reading too, which a pipe without a reader allows at once, where writing alone would wait for one.
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            if (!file.CanSeek)
            {
                Refuse($"{path} is not an ordinary file");
                return;
            }

            file.Seek(0, SeekOrigin.End);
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

    private void Refuse(string reason)
    {
        _refused = true;
        _log.Warning($"Analytics are not written in this run: {reason}.");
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

using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// String values by key for one user profile, kept in one JSON file. Every change is written at once and
/// atomically: a temporary file in the same folder is written and flushed to disk, then moved over the old
/// file, so a crash at any moment leaves either the old or the new file whole. A file that cannot be read is
/// moved aside under a timestamped name and never overwritten; if even that fails, changes stay in memory.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private readonly string _temporaryPath;
    private bool _writesBlocked;

    public PreferenceStore(string folder, string profile = "default", Logger? log = null)
    {
        if (profile.Length == 0 || profile.Any(c => !char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_'))
            throw new ArgumentException($"A profile name is letters, digits, '-' and '_' only: \"{profile}\".", nameof(profile));
        this.folder = folder;
        this.profile = profile;
        filePath = Path.Combine(folder, profile + ".preferences.json");
        _temporaryPath = filePath + ".tmp";
        _log = log ?? Log.current;
        Load();
    }

    /// <summary>The folder of the user's own application data for this game.</summary>
    public static string DefaultFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Gatewarden");

    public string folder { get; }
    public string profile { get; }
    public string filePath { get; }

    /// <summary>Runs between writing the temporary file and moving it into place; tests use it to stage a crash.</summary>
    internal Action? beforeReplace { get; set; }

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var value) ? value : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
        Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    private void Load()
    {
        if (!File.Exists(filePath))
        {
            _log.Info($"No saved preferences yet at {filePath}; starting fresh.");
            return;
        }
        try
        {
            var text = File.ReadAllText(filePath);
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(text)
                ?? throw new JsonException("The file holds null instead of an object.");
            foreach (var (key, value) in stored)
                _values[key] = value ?? throw new JsonException($"The value of \"{key}\" is null.");
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values.Clear();
            KeepAside(failure);
        }
    }

    private void KeepAside(Exception failure)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var asidePath = Path.Combine(folder, $"{profile}.preferences.unreadable-{stamp}.json");
        try
        {
            File.Move(filePath, asidePath);
            _log.Error($"The preferences at {filePath} could not be read ({failure.Message}); kept them as {asidePath} and started fresh.");
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            _writesBlocked = true;
            _log.Error($"The preferences at {filePath} could not be read ({failure.Message}) nor moved aside ({moveFailure.Message}); changes will not be saved, so that the file is not lost.");
        }
    }

    private void Save()
    {
        if (_writesBlocked)
        {
            _log.Error($"Preferences not saved: {filePath} could not be read and is left untouched.");
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(_temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            File.Move(_temporaryPath, filePath, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be saved to {filePath}: {failure.Message}. The values stay in memory and go out with the next save.");
        }
    }
}

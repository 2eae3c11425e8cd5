using System.Text.Json;

namespace Engine;

/// <summary>
/// String values by key for one user profile, kept in one JSON file. Every change is written at once and
/// atomically (see <see cref="AtomicFileWriter"/>), so a crash at any moment leaves either the old or the new
/// file whole. A file that cannot be read, or is no ordinary profile file at all, is moved aside under a
/// timestamped name and never overwritten; if even that fails, changes stay in memory. Deleting everything
/// keeps a copy of what was there aside first, and only the newest few of those copies. Given the folder's
/// <see cref="ProfileLock"/>, the store writes only while that lock holds the folder; a read-only store never writes.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>How many copies of wiped values are kept; the oldest beyond them go.</summary>
    public const int KeptWipeCopies = 5;

    private const string WipeReason = "deleted";

    // A key twice is no file this store wrote: which of the two values is the player's cannot be told.
    private static readonly JsonSerializerOptions StoredJson = new() { AllowDuplicateProperties = false };

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private readonly ProfileLock? _holder;
    private readonly bool _readOnly;
    private bool _writesBlocked;
    private string? _saveFailureReported;

    /// <param name="holder">The lock on <paramref name="folder"/> that this process holds; without one, the caller
    /// answers for being the only writer of the profile (as a test with a folder of its own is).</param>
    public PreferenceStore(string folder, string profile = "default", Logger? log = null, ProfileLock? holder = null)
        : this(folder, profile, log, holder, readOnly: false)
    {
    }

    private PreferenceStore(string folder, string profile, Logger? log, ProfileLock? holder, bool readOnly)
    {
        if (profile.Length == 0 || profile.Any(c => !char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_'))
            throw new ArgumentException($"A profile name is letters, digits, '-' and '_' only: \"{profile}\".", nameof(profile));
        if (NamesADevice(profile))
            throw new ArgumentException($"\"{profile}\" names a device on Windows, not a file; choose another profile name.", nameof(profile));
        this.folder = folder;
        this.profile = profile;
        filePath = Path.Combine(folder, profile + ".preferences.json");
        _log = log ?? Log.current;
        _holder = holder;
        _readOnly = readOnly;
        Load();
    }

    /// <summary>
    /// A store that reads the saved values but never writes, moves or deletes anything: for a run that could not
    /// lock the folder, whose changes are kept in memory and lost when it ends.
    /// </summary>
    public static PreferenceStore ReadOnly(string folder, string profile = "default", Logger? log = null) =>
        new(folder, profile, log, holder: null, readOnly: true);

    // Windows opens the device for such a name, whatever follows its first dot.
    private static bool NamesADevice(string name)
    {
        var upper = name.ToUpperInvariant();
        return upper is "CON" or "PRN" or "AUX" or "NUL"
            || (upper.Length == 4 && (upper.StartsWith("COM", StringComparison.Ordinal) || upper.StartsWith("LPT", StringComparison.Ordinal)) && char.IsAsciiDigit(upper[3]));
    }

    /// <summary>The folder of the user's own application data for this game; it may not exist yet, or be impossible to create.</summary>
    public static string DefaultFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Gatewarden");

    public string folder { get; }
    public string profile { get; }
    public string filePath { get; }

    /// <summary>
    /// Whether this store may write into its folder now: it is not read-only and, given a lock, the folder is still the
    /// one the lock holds. What else the game keeps in that folder is written only while this holds too.
    /// </summary>
    public bool holdsFolder => !_readOnly && (_holder is null || _holder.isHeld);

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

    /// <summary>Deletes every value, after keeping a copy of them aside; when no copy can be made, nothing is deleted.</summary>
    public void DeleteAll()
    {
        if (_values.Count != 0 && MayWrite())
        {
            var copyPath = AsideCopies.NewPath(folder, profile, WipeReason);
            try
            {
                WriteValues(copyPath);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                _log.Failure($"The preferences were not deleted: no copy of them could be kept aside at {copyPath} ({failure.Message}).");
                return;
            }

            _log.Warning($"All preferences deleted; what they held is kept as {copyPath}.");
            RemoveOldWipeCopies();
        }

        _values.Clear();
        Save();
    }

    private void Load()
    {
        // A folder replaced since it was locked may be another copy's: what is in it is read, and left as it is.
        var folderHeld = holdsFolder;
        if (folderHeld)
            RemoveLeftoverTemporaries();
        if (!ProfileFileReader.AnythingAt(filePath))
        {
            _log.Info($"No saved preferences yet at {filePath}; starting fresh.");
            return;
        }
        try
        {
            var text = ProfileFileReader.TryRead(filePath, out var problem);
            if (text is null)
            {
                KeepAside(problem, folderHeld);
                return;
            }
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(text, StoredJson)
                ?? throw new JsonException("The file holds null instead of an object.");
            foreach (var (key, value) in stored)
                _values[key] = value ?? throw new JsonException($"The value of \"{key}\" is null.");
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values.Clear();
            KeepAside(failure.Message, folderHeld);
        }
    }

    // Only this store writes its profile (the process holds the profile's lock), so a temporary file left is a cut-short write.
    private void RemoveLeftoverTemporaries()
    {
        try
        {
            foreach (var leftover in AtomicFileWriter.LeftoverTemporaries(filePath))
                File.Delete(leftover);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"A temporary file of an earlier save in {folder} could not be removed: {failure.Message}");
        }
    }

    private void KeepAside(string problem, bool folderHeld)
    {
        if (!folderHeld)
        {
            _writesBlocked = true;
            _log.Failure($"The preferences at {filePath} could not be read ({problem}); they are left as they are, and this run starts fresh.");
            return;
        }
        var asidePath = AsideCopies.NewPath(folder, profile, "unreadable");
        try
        {
            AsideCopies.Move(filePath, asidePath);
            _log.Failure($"The preferences at {filePath} could not be read ({problem}); kept them as {asidePath} and started fresh.");
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            _writesBlocked = true;
            _log.Failure($"The preferences at {filePath} could not be read ({problem}) nor moved aside ({moveFailure.Message}); changes will not be saved, so that the file is not lost.");
        }
    }

    private void RemoveOldWipeCopies()
    {
        try
        {
            foreach (var old in AsideCopies.OldestFirst(folder, profile, WipeReason).SkipLast(KeptWipeCopies))
                File.Delete(old);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"An old copy of wiped preferences in {folder} could not be removed: {failure.Message}");
        }
    }

    private void Save()
    {
        if (!MayWrite())
            return;
        if (_writesBlocked)
        {
            ReportSaveFailure($"Preferences not saved: {filePath} could not be read and is left untouched.");
            return;
        }
        try
        {
            WriteValues(filePath);
            _saveFailureReported = null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ReportSaveFailure($"Preferences could not be saved to {filePath} ({failure.Message}); the values stay in memory and go out with the next save.");
        }
    }

    // Nothing is written into a folder that this process does not hold: a second copy may hold it now.
    private bool MayWrite()
    {
        if (holdsFolder)
            return true;
        if (!_readOnly)
            ReportSaveFailure($"Preferences not saved: the data folder {folder} was moved or replaced while the game ran, so this copy no longer holds it; the values stay in memory until the game closes.");
        return false;
    }

    private void WriteValues(string path)
    {
        Directory.CreateDirectory(folder);
        AtomicFileWriter.Write(path, stream => JsonSerializer.Serialize(stream, _values), beforeReplace);
    }

    // Each failure is said once, not at every save, until a save succeeds again; a different one is said too.
    private void ReportSaveFailure(string text)
    {
        if (text == _saveFailureReported)
            return;
        _saveFailureReported = text;
        _log.Failure(text);
    }
}

namespace Engine;

/// <summary>
/// Holds a profile for one process, for as long as the process runs: a second instance on the same profile would
/// save over the first one's progress. The lock is a file beside the profile, held open and unshared.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    private readonly FileStream _file;

    private ProfileLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the profile's lock, creating the folder when needed. Throws <see cref="ProfileInUseException"/> when
    /// another process holds it, and the folder's own IO failures when the lock cannot be made at all.
    /// </summary>
    public static ProfileLock Acquire(string folder, string profile)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, profile + ".preferences.lock");
        // Opening a planted link would create or open its target outside the folder; the link alone goes.
        if (new FileInfo(path).LinkTarget is not null)
            File.Delete(path);
        try
        {
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException held) when (File.Exists(path))
        {
            throw new ProfileInUseException(
                $"The profile \"{profile}\" in {folder} is in use by another running copy of the game. Close it first, so that neither overwrites the other's progress.",
                held);
        }
    }

    public void Dispose() => _file.Dispose();
}

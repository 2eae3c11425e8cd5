namespace Engine;

/// <summary>
/// Holds the data folder for one process, for as long as the process runs: a second copy of the game on the same
/// folder would save over the first one's progress. The lock is held on the folder itself, so that nothing deleted,
/// swapped or planted inside the folder gets round it (see <see cref="FolderLock"/> and <see cref="LockFile"/>).
/// </summary>
public abstract class ProfileLock : IDisposable
{
    private protected ProfileLock(string folder) => this.folder = folder;

    public string folder { get; }

    /// <summary>
    /// Whether the folder found at the lock's path is still the one held. It stops being so when the folder is moved
    /// or replaced while the game runs; a second copy may hold the new one, so nothing may be written there then.
    /// </summary>
    public abstract bool isHeld { get; }

    /// <summary>
    /// Takes the lock, creating the folder when needed. Throws <see cref="ProfileInUseException"/> when another
    /// process holds it, and IO failures when it cannot be taken at all.
    /// </summary>
    public static ProfileLock Acquire(string folder)
    {
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        return OperatingSystem.IsWindows() ? LockFile.Take(folder) : FolderLock.Take(folder);
    }

    public abstract void Dispose();

    private protected static ProfileInUseException InUse(string folder, Exception held) => new(
        $"The profile in {folder} is in use by another running copy of the game. Close it first, so that neither overwrites the other's progress.",
        held);
}

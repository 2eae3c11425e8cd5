namespace Engine.Desktop;

/// <summary>
/// Takes the player's data folder for this process before the window opens. A second copy of the game on the same
/// folder stops with a clear message instead of saving over the first one's progress; a folder that cannot be
/// locked is said once, and the game plays on with its progress in memory, writing nothing there.
/// </summary>
public static class ProfileStart
{
    public const int ProfileInUseExitCode = 1;

    public const string Profile = "default";

    public static string Folder => PreferenceStore.DefaultFolder;

    /// <summary>The held lock, or null; <paramref name="inUse"/> is the message when another process holds the folder.</summary>
    public static ProfileLock? TryLock(string folder, out string? inUse)
    {
        inUse = null;
        try
        {
            return ProfileLock.Acquire(folder);
        }
        catch (ProfileInUseException held)
        {
            inUse = held.Message;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {folder} cannot be used ({failure.Message}); progress is kept in memory and lost when the game closes.");
        }

        return null;
    }

    /// <summary>The player's preferences: saved while <paramref name="held"/> holds the folder, or, without a lock, read and never written.</summary>
    public static PreferenceStore OpenStore(string folder, ProfileLock? held, Logger log) =>
        held is null ? PreferenceStore.ReadOnly(folder, Profile, log) : new PreferenceStore(folder, Profile, log, held);
}

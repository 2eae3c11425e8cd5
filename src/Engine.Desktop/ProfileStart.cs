namespace Engine.Desktop;

/// <summary>
/// Takes the player's profile for this process before the window opens. A second copy of the game on the same
/// profile stops with a clear message instead of saving over the first one's progress; a data folder that cannot
/// be made is said once, and the game plays on with its progress in memory.
/// </summary>
public static class ProfileStart
{
    public const int ProfileInUseExitCode = 1;

    public const string Profile = "default";

    public static string Folder => PreferenceStore.DefaultFolder;

    /// <summary>The held lock, or null; <paramref name="inUse"/> is the message when another process holds the profile.</summary>
    public static ProfileLock? TryLock(out string? inUse)
    {
        inUse = null;
        try
        {
            return ProfileLock.Acquire(Folder, Profile);
        }
        catch (ProfileInUseException held)
        {
            inUse = held.Message;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {Folder} cannot be used ({failure.Message}); progress is kept in memory and lost when the game closes.");
        }

        return null;
    }
}

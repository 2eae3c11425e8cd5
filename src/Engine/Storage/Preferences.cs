/*
 * Forwards every call to the store of World.Current, looked up afresh each time, so the values
 * seen follow the current world.
 */
namespace Engine;

/// <summary>The preference store of the world running on this thread.</summary>
public static class Preferences
{
    /// <summary>
    /// With no store set, even GetString throws instead of returning its defaultValue.
    /// </summary>
    private static PreferenceStore store =>
        World.Current.preferences ?? throw new InvalidOperationException("This world has no preference store: set World.preferences first.");

    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteAll() => store.DeleteAll();
}

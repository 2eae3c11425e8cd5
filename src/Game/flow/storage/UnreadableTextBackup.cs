using Engine;

namespace Core.SystemsGroup.DataStorage;

/// <summary>
/// Keeps stored text that could not be read under a key of its own before fresh values overwrite the original
/// key, so that nothing a player saved is ever lost: "{key}.unreadable", then "{key}.unreadable.2" and so on.
/// </summary>
public static class UnreadableTextBackup
{
    public static string Keep(string key, string text)
    {
        var backupKey = key + ".unreadable";
        for (var number = 2; Preferences.HasKey(backupKey); number++)
        {
            if (Preferences.GetString(backupKey) == text)
            {
                return backupKey;
            }

            backupKey = $"{key}.unreadable.{number}";
        }

        Preferences.SetString(backupKey, text);
        return backupKey;
    }
}

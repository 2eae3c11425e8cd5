/*
 * Gathers a level's description under the event's key names; EventLevelFinishParameters builds on
 * the same set.
 */
namespace Core.Services.AppMetricaService;

/// <summary>The parameters of a "level_start" event.</summary>
public readonly struct EventLevelStartParameters
{
    /// <summary>
    /// Readonly fixes the reference, not the contents: EventLevelFinishParameters adds its four
    /// outcome entries to this dictionary, making twelve. A default struct leaves it null.
    /// </summary>
    public readonly Dictionary<string, object> Parameters;

    public EventLevelStartParameters(
        int levelNumber,
        string levelName,
        int levelCount,
        string levelDiff,
        int levelLoop,
        bool levelRandom,
        string levelType,
        string gameMode)
    {
        Parameters = new Dictionary<string, object>
        {
            ["level_number"] = levelNumber,
            ["level_name"] = levelName,
            ["level_count"] = levelCount,
            ["level_diff"] = levelDiff,
            ["level_loop"] = levelLoop,
            ["level_random"] = levelRandom,
            ["level_type"] = levelType,
            ["game_mode"] = gameMode,
        };
    }
}

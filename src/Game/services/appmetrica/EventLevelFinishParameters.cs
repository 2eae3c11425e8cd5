namespace Core.Services.AppMetricaService;

/// <summary>The parameters of a "level_finish" event: those of the level start, then the outcome.</summary>
public readonly struct EventLevelFinishParameters
{
    public readonly Dictionary<string, object> Parameters;

    /// <param name="gameTime">The level's play time in whole seconds.</param>
    /// <param name="levelProgress">The level's progress in percent.</param>
    public EventLevelFinishParameters(
        int levelNumber,
        string levelName,
        int levelCount,
        string levelDiff,
        int levelLoop,
        bool levelRandom,
        string levelType,
        string gameMode,
        string result,
        int gameTime,
        int levelProgress,
        int continueForAd)
    {
        Parameters = new EventLevelStartParameters(
            levelNumber, levelName, levelCount, levelDiff, levelLoop, levelRandom, levelType, gameMode).Parameters;
        Parameters["result"] = result;
        Parameters["time"] = gameTime;
        Parameters["progress"] = levelProgress;
        Parameters["continue"] = continueForAd;
    }
}

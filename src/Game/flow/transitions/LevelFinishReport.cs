using System.Globalization;
using Core.Services.AppMetricaService;

namespace Core.SystemsGroup.GameStateTransition;

/// <summary>
/// The level-finish analytics event of a won or lost level, read before the victory moves the player on.
/// A finish forced before any level started has no start time nor progress and reports zero for both.
/// </summary>
public static class LevelFinishReport
{
    public static void Queue(Contexts contexts, string result, DateTime now)
    {
        var player = contexts.game.currentPlayerDataEntity!;
        var level = contexts.game.currentGameLevelEntity!;
        var levelNumber = (int)Math.Min(player.playerGameLevel.value + 1L, int.MaxValue);
        var gameTime = level.hasLevelGameTime ? (int)(now - level.levelGameTime.value).TotalSeconds : 0;
        var progress = level.hasLevelProgress ? (int)(level.levelProgress.value * 100f) : 0;
        var finish = new EventLevelFinishParameters(
            levelNumber,
            string.Format(CultureInfo.InvariantCulture, "level_{0}", levelNumber),
            player.playerCountStartGames.value,
            "normal",
            player.playerCountGameLoops.value,
            false,
            "normal",
            "normal",
            result,
            gameTime,
            progress,
            0);
        contexts.analytic.CreateEntity().AddAppMetricaLevelFinishEvent(finish);
    }
}

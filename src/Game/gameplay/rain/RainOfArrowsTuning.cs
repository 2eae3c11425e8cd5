/*
 * Combines a base value and its modifier from the player config with the rain skill's spell level,
 * through SkillScaling.AtSkillLevel. A level bought during play therefore counts from the next
 * call.
 */
using Core.Configs;

namespace Main.RainOfArrowsModule;

/// <summary>The rain's arrow count, target radius, damage per arrow and reload time at the rain skill's level, read afresh at each use.</summary>
public static class RainOfArrowsTuning
{
    public static int CountOfArrows(GameContext game)
    {
        var player = RootConfig.Instance.playerConfig;
        // The cast drops the fraction, so a scaled count of 7.9 gives 7 arrows. A negative result
        // is passed on as it is; StartRainOfArrowsSystem raises it to 0.
        return (int)SkillScaling.AtSkillLevel(player.rainOfArrowsCountOfArrows, player.rainOfArrowsCountOfArrowsMod, Level(game));
    }

    public static float Radius(GameContext game)
    {
        var player = RootConfig.Instance.playerConfig;
        return SkillScaling.AtSkillLevel(player.rainOfArrowsRadius, player.rainOfArrowsRadiusMod, Level(game));
    }

    public static float Damage(GameContext game)
    {
        var player = RootConfig.Instance.playerConfig;
        return SkillScaling.AtSkillLevel(player.rainOfArrowsDamage, player.rainOfArrowsDamageMod, Level(game));
    }

    public static float ReloadTime(GameContext game)
    {
        var player = RootConfig.Instance.playerConfig;
        return SkillScaling.AtSkillLevel(player.rainOfArrowsReload, player.rainOfArrowsReloadMod, Level(game));
    }

    /// <summary>
    /// The skill entity must exist before a value is asked for, otherwise this throws.
    /// </summary>
    private static int Level(GameContext game) =>
        (game.rainOfArrowsSkilEntity ?? throw new InvalidOperationException("The rain-of-arrows skill entity has not been created.")).spellLevel.value;
}

/*
 * Scales the player config's base value and per-level modifier through SkillScaling.AtSkillLevel,
 * and caches nothing, so a new bow level counts from the next call.
 */
using Core.Configs;

namespace Main.BattleModule;

/// <summary>The bow's charge time, reload time and arrow damage at the bow skill's level, read afresh at each use.</summary>
public static class BowTuning
{
    public static float ChargeTime(GameContext game)
    {
        var player = RootConfig.Instance.playerConfig;
        return SkillScaling.AtSkillLevel(player.playerChargeTime, player.playerChargeTimeMod, BowLevel(game));
    }

    public static float ReloadTime(GameContext game)
    {
        var player = RootConfig.Instance.playerConfig;
        return SkillScaling.AtSkillLevel(player.playerReloadTime, player.playerReloadTimeMod, BowLevel(game));
    }

    /// <summary>
    /// Nocking copies the result onto the arrow's entity, so a later level alone does not alter an
    /// arrow already on the string.
    /// </summary>
    public static float ArrowDamage(GameContext game)
    {
        var player = RootConfig.Instance.playerConfig;
        return SkillScaling.AtSkillLevel(player.playerArrowDamage, player.playerArrowDamageMod, BowLevel(game));
    }

    /// <summary>
    /// Throws rather than assume a level, so the skill entity must exist before charging or
    /// nocking.
    /// </summary>
    private static int BowLevel(GameContext game) =>
        (game.playerSkilEntity ?? throw new InvalidOperationException("The bow skill entity has not been created.")).spellLevel.value;
}

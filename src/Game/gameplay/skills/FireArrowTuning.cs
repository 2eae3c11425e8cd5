using Core.Configs;

namespace Main.MetaModule;

/// <summary>The fire arrow's reload time at the fire-arrow skill's level, read afresh at each use.</summary>
public static class FireArrowTuning
{
    public static float ReloadTime(GameContext game)
    {
        var player = RootConfig.Instance.playerConfig;
        return SkillScaling.AtSkillLevel(player.explosiveArrowReload, player.explosiveArrowReloadMod, Level(game));
    }

    private static int Level(GameContext game) =>
        (game.fireArrowSkilEntity ?? throw new InvalidOperationException("The fire-arrow skill entity has not been created.")).spellLevel.value;
}

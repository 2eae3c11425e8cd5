using Core.Configs;

namespace Main.MetaModule;

/// <summary>The base upgrade cost of a skill and the factor by which it grows with each level.</summary>
public readonly record struct SkillPrice(float baseCost, float factor)
{
    /// <summary>The skill's price tuning, told by its flag; an entity that is no skill costs nothing and never grows.</summary>
    public static SkillPrice Of(GameEntity skill)
    {
        var player = RootConfig.Instance.playerConfig;
        if (skill.upgradeRainOfArrowsSkil)
            return new SkillPrice(player.rainOfArrowsUpgradeCost, player.rainOfArrowsUpgradeCostMod);
        if (skill.upgradeTowerSkil)
            return new SkillPrice(player.towerConfig.towerUpgradeCost, player.towerConfig.towerUpgradeCostMod);
        if (skill.upgradeFireArrowSkil)
            return new SkillPrice(player.explosiveArrowUpgradeCost, player.explosiveArrowUpgradeCostMod);
        if (skill.upgradePlayerSkil)
            return new SkillPrice(player.playerUpgradeCost, player.playerUpgradeCostMod);
        return new SkillPrice(0f, 0f);
    }

    /// <summary>The price of the upgrade from <paramref name="level"/>; levels of 1 or less pay the base.</summary>
    public int From(int level) => SkillScaling.UpgradeCost(baseCost, factor, level);
}

using Core.Configs;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>A skill's values on a first start: level 1 at the skill's base upgrade cost.</summary>
public static class FreshSkillData
{
    public static bool IsSkill(GameEntity entity) =>
        entity.upgradeFireArrowSkil || entity.upgradeRainOfArrowsSkil || entity.upgradeTowerSkil || entity.upgradePlayerSkil;

    /// <summary>Adds, in this order, each fresh value the skill lacks; tells whether any was missing.</summary>
    public static bool AddMissing(GameEntity skill)
    {
        var added = false;
        if (!skill.hasSpellLevel)
        {
            skill.AddSpellLevel(1);
            added = true;
        }

        if (!skill.hasSpellUpgradeCost)
        {
            skill.AddSpellUpgradeCost((int)BaseUpgradeCost(skill));
            added = true;
        }

        return added;
    }

    private static float BaseUpgradeCost(GameEntity skill)
    {
        var player = RootConfig.Instance.playerConfig;
        if (skill.upgradeRainOfArrowsSkil)
        {
            return player.rainOfArrowsUpgradeCost;
        }

        if (skill.upgradeTowerSkil)
        {
            return player.towerConfig.towerUpgradeCost;
        }

        if (skill.upgradeFireArrowSkil)
        {
            return player.explosiveArrowUpgradeCost;
        }

        return player.playerUpgradeCost;
    }
}

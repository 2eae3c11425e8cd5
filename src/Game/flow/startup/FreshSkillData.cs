using Main.MetaModule;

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
            skill.AddSpellUpgradeCost(SkillPrice.Of(skill).From(1));
            added = true;
        }

        return added;
    }
}

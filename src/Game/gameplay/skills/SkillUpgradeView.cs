using System.Globalization;
using Core.Ui.Base;
using Engine;

namespace Main.MetaModule;

/// <summary>Shows a skill's level and the price of its next level; each skill has a view class of its own, wired to its entity.</summary>
public abstract class SkillUpgradeView : UIViewElement, ISpellLevelListener, ISpellUpgradeCostListener
{
    public Label levelText = null!;
    public Label costText = null!;

    /// <summary>Registers the view on its skill's entity for the level and then the price.</summary>
    public static void Wire(SkillUpgradeView view, GameEntity skill)
    {
        skill.AddSpellLevelListener(view);
        skill.AddSpellUpgradeCostListener(view);
    }

    public void OnSpellLevel(GameEntity entity, int value) => levelText.text = string.Format(CultureInfo.InvariantCulture, "{0}", value);

    public void OnSpellUpgradeCost(GameEntity entity, int value) => costText.text = value.ToString(CultureInfo.InvariantCulture);
}

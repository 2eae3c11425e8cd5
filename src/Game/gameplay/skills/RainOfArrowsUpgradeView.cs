namespace Main.MetaModule;

/// <summary>The rain of arrows's level and upgrade price.</summary>
public sealed class RainOfArrowsUpgradeView : SkillUpgradeView
{
}

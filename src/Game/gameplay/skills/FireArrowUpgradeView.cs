namespace Main.MetaModule;

/// <summary>The fire arrow's level and upgrade price.</summary>
public sealed class FireArrowUpgradeView : SkillUpgradeView
{
}

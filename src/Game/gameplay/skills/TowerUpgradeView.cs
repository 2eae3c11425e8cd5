namespace Main.MetaModule;

/// <summary>The tower's level and upgrade price.</summary>
public sealed class TowerUpgradeView : SkillUpgradeView
{
}

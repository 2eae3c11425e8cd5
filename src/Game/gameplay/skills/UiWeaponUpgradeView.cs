namespace Main.MetaModule;

/// <summary>The bow's level and upgrade price.</summary>
public sealed class UiWeaponUpgradeView : SkillUpgradeView
{
}

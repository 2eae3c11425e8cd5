using Main.BattleModule;

namespace Core.Configs;

/// <summary>Tuning of the tower companion; its level and upgrade cost are stored like the other skills.</summary>
public sealed class TowerConfig
{
    public float towerRadius = 100f;
    public float towerDamage = 5f;
    public float towerDamageMod = 1.05f;
    public float towerAttackSpeed = 2f;
    public float towerUpgradeCost = 50f;
    public float towerUpgradeCostMod = 1.125f;
    public TypeArrow typeArrow;
}

using Core.Configs;

namespace Main.EnemiesModule;

/// <summary>An enemy's hit points grow by their factor once for every level the player has passed.</summary>
public static class EnemyHealth
{
    public static float AtLevel(int baseHealth, float factor, int playerLevel) =>
        SkillScaling.AtGameLevel(baseHealth, factor, playerLevel);
}

namespace Core.Configs;

/// <summary>How tuning values grow with a level: repeated single-precision multiplication, as the tuning was balanced.</summary>
public static class SkillScaling
{
    /// <summary>The value at skill level <paramref name="level"/>, which starts at 1: base × factor^(level − 1).</summary>
    public static float AtSkillLevel(float baseValue, float factor, int level) => Multiply(baseValue, factor, level - 1);

    /// <summary>The value at a 0-based game level: base × factor^level.</summary>
    public static float AtGameLevel(float baseValue, float factor, int level) => Multiply(baseValue, factor, level);

    /// <summary>The cost of the upgrade from level <paramref name="level"/>: the whole part of base × factor^(level − 1).</summary>
    public static int UpgradeCost(float baseCost, float factor, int level) => (int)AtSkillLevel(baseCost, factor, level);

    private static float Multiply(float value, float factor, int times)
    {
        for (var i = 0; i < times; i++)
        {
            value *= factor;
        }

        return value;
    }
}

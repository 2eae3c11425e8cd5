/*
 * Pins the numbers that SkillScaling returns for skills, upgrade costs and enemy health.
 * AtSkillLevel and UpgradeCost count levels from one, AtGameLevel from zero. Floats are compared
 * without a tolerance, so even a change in the order of the multiplications can fail a test.
 */
using Core.Configs;

namespace Game.Tests.CoreModule.Config;

/// <summary>Tuning values grow by one single-precision multiplication per level.</summary>
public sealed class SkillScalingTests
{
    /// <summary>
    /// Level 1 is the bare base and level 4 multiplies three times, hence the three factors in the
    /// last row.
    /// </summary>
    [Theory]
    [InlineData(10f, 1.05f, 1, 10f)]
    [InlineData(10f, 1.05f, 2, 10.5f)]
    [InlineData(1f, 0.994f, 1, 1f)]
    [InlineData(10f, 0.99f, 4, 10f * 0.99f * 0.99f * 0.99f)]
    public void A_skill_value_is_the_base_times_the_factor_to_the_level_minus_one(float baseValue, float factor, int level, float expected)
    {
        Assert.Equal(expected, SkillScaling.AtSkillLevel(baseValue, factor, level));
    }

    [Theory]
    [InlineData(10f, 1.05f, new[] { 10f, 10.5f, 11.0249996f, 11.576249f, 12.155061f })]
    [InlineData(1f, 0.994f, new[] { 1f, 0.994f, 0.98803604f })]
    [InlineData(10f, 0.99f, new[] { 10f, 9.9f, 9.8009996f })]
    [InlineData(5f, 1.05f, new[] { 5f, 5.25f, 5.5124998f })]
    [InlineData(5f, 1f, new[] { 5f, 5f, 5f, 5f })]
    public void The_default_tuning_grows_level_by_level_as_balanced(float baseValue, float factor, float[] fromLevelOne)
    {
        // The index starts at zero and levels at one, so i + 1 pairs the first expected value, the
        // base itself, with level 1.
        var values = fromLevelOne.Select((_, i) => SkillScaling.AtSkillLevel(baseValue, factor, i + 1));

        Assert.Equal(fromLevelOne, values);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_level_of_zero_or_less_reads_the_base(int level)
    {
        // Raising the factor to level minus one would give 10 / 1.05, about 9.52, at level 0; the
        // base is the lower limit instead.
        Assert.Equal(10f, SkillScaling.AtSkillLevel(10f, 1.05f, level));
        Assert.Equal(50, SkillScaling.UpgradeCost(50f, 1.125f, level));
    }

    [Fact]
    public void Level_three_multiplies_twice_in_single_precision()
    {
        // The product is rounded to a float after each step, which can differ in the last digits
        // from a power computed at once, and the comparison is exact.
        var expected = 10f;
        expected *= 1.05f;
        expected *= 1.05f;

        Assert.Equal(expected, SkillScaling.AtSkillLevel(10f, 1.05f, 3));
    }

    /// <summary>
    /// The cast drops the fraction and does not round: 10.99 counts as 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 1.1f, 2, 11)]
    [InlineData(10.99f, 1f, 1, 10)]
    [InlineData(10f, 1f, 9, 10)]
    public void A_count_is_the_whole_part_of_the_scaled_value(float baseValue, float factor, int level, int count)
    {
        Assert.Equal(count, (int)SkillScaling.AtSkillLevel(baseValue, factor, level));
    }

    /// <summary>
    /// At factor 1.125 level 2 costs 56.25, cut to 56, and level 3 costs 63.28, cut to 63.
    /// </summary>
    [Theory]
    [InlineData(50f, 1.125f, 1, 50)]
    [InlineData(50f, 1.125f, 2, 56)]
    [InlineData(50f, 1.125f, 3, 63)]
    [InlineData(50f, 1.5f, 3, 112)]
    public void The_upgrade_cost_from_a_level_is_the_whole_part_of_the_scaled_base_cost(float baseCost, float factor, int level, int cost)
    {
        Assert.Equal(cost, SkillScaling.UpgradeCost(baseCost, factor, level));
    }

    /// <summary>
    /// Game level 1 already multiplies once, 15 to 16.5, where a skill at level 1 would still read
    /// its base.
    /// </summary>
    [Theory]
    [InlineData(0, 15f)]
    [InlineData(1, 16.5f)]
    [InlineData(2, 15f * 1.1f * 1.1f)]
    public void Enemy_health_multiplies_once_per_zero_based_game_level(int gameLevel, float health)
    {
        Assert.Equal(health, SkillScaling.AtGameLevel(15f, 1.1f, gameLevel));
    }
}

/*
 * Checks that Slider clamps its value both on assignment and when maxValue drops: 8 becomes 5,
 * which normalises to 1, and -3 becomes 0.
 */
namespace Engine.Tests;

public class SliderTests
{
    [Fact]
    public void The_value_stays_within_the_range_also_when_the_range_shrinks()
    {
        TestWorld.Create();
        var slider = new SceneObject("health").AddBehaviour<Slider>();
        slider.maxValue = 10f;
        slider.value = 8f;

        slider.maxValue = 5f;

        Assert.Equal(5f, slider.value);
        Assert.Equal(1f, slider.normalizedValue);
        slider.value = -3f;
        Assert.Equal(0f, slider.value);
    }
}

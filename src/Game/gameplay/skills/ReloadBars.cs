using Engine;

namespace Main.MetaModule;

/// <summary>The pair of bars a skill button fills as the skill reloads.</summary>
public static class ReloadBars
{
    public static void Show(Slider first, Slider second, float progress, float maximum)
    {
        Show(first, progress, maximum);
        Show(second, progress, maximum);
    }

    private static void Show(Slider slider, float progress, float maximum)
    {
        slider.maxValue = maximum;
        slider.value = progress;
    }
}

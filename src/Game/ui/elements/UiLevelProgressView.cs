using Core.Ui.Base;
using Engine;

namespace Core.Ui.ViewElements;

/// <summary>The level's progress, a fraction from 0 to 1, as a bar.</summary>
public sealed class UiLevelProgressView : UIViewElement, ILevelProgressListener
{
    public Slider slider = null!;

    public void OnLevelProgress(GameEntity entity, float value) => slider.value = value;
}

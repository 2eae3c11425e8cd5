using Engine;

namespace Core.Ui.ViewElements;

/// <summary>The victory screen's advert button that multiplies the level's gold.</summary>
public sealed class UiAdsRewardLevelCompleteView : UiAdsRewardView, IRewardMultiplyListener
{
    public const string MultiplyFormat = "AD \n X{0}";

    public Label rewardMultiplyTextField = null!;

    public void OnRewardMultiply(GameEntity entity, int value) => rewardMultiplyTextField.text = UiText.Format(MultiplyFormat, value);
}

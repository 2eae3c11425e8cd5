using Engine;

namespace Core.Ui.ViewElements;

/// <summary>The store's advert button that pays an amount of money.</summary>
public sealed class UiAdsRewardMoneyStoreView : UiAdsRewardView, IMoneyRewardListener
{
    public const string MoneyFormat = "AD \n +{0}";

    public Label rewardMultiplyTextField = null!;

    public void OnMoneyReward(GameEntity entity, int value) => rewardMultiplyTextField.text = UiText.Format(MoneyFormat, value);
}

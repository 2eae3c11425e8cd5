namespace Core.Ui.ViewElements;

/// <summary>The defeat screen's revival advert button.</summary>
public sealed class UiAdsRewardRevivalView : UiAdsRewardView
{
}

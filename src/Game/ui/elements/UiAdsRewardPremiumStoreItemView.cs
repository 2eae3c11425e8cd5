namespace Core.Ui.ViewElements;

/// <summary>The store's advert button that opens a part of a premium item.</summary>
public sealed class UiAdsRewardPremiumStoreItemView : UiAdsRewardView
{
}

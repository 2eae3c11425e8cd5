namespace Core.Services.GoogleAdMobService;

/// <summary>
/// The advertising service. A load ends in exactly one call of <c>complete</c> or <c>failed</c>, a show in one call of
/// its <c>complete</c>; a null callback is skipped.
/// </summary>
public interface IGoogleAdMobService
{
    void Initialize(Action? complete);

    void CreateBannerAdOnTop(Action? complete, Action? failed);

    void CreateBannerAdOnBottom(Action? complete, Action? failed);

    void DestroyBannerAd();

    void BannerShow(bool isShow);

    void SetBannerPositionToTop();

    void SetBannerPositionToBottom();

    /// <summary>Writes the banner's size into the two values; without a banner they keep what they held.</summary>
    void GetBannerSize(ref float w, ref float h);

    void CreateInterstitialAd(Action? complete, Action? failed);

    void ShowInterstitial(Action? complete);

    void DestroyInterstitial();

    void CreateRewardedAd(Action? complete, Action? failed);

    /// <param name="complete">Called with true when the reward was earned.</param>
    void ShowRewardedAd(Action<bool>? complete);

    void DisableBannerAndInterstitialAd();
}

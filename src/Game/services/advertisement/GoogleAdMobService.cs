namespace Core.Services.GoogleAdMobService;

/// <summary>
/// The advertising service of this platform, which has no advertising network: every initialisation, load and
/// show completes at once, inside the call, and a rewarded advert always ends with the reward earned.
/// </summary>
public sealed class GoogleAdMobService : IGoogleAdMobService
{
    public void Initialize(Action? complete) => complete?.Invoke();

    public void CreateBannerAdOnTop(Action? complete, Action? failed) => complete?.Invoke();

    public void CreateBannerAdOnBottom(Action? complete, Action? failed) => complete?.Invoke();

    public void DestroyBannerAd()
    {
    }

    public void BannerShow(bool isShow)
    {
    }

    public void SetBannerPositionToTop()
    {
    }

    public void SetBannerPositionToBottom()
    {
    }

    // There is no banner to measure: the caller's values stay as they were.
    public void GetBannerSize(ref float w, ref float h)
    {
    }

    public void CreateInterstitialAd(Action? complete, Action? failed) => complete?.Invoke();

    public void ShowInterstitial(Action? complete) => complete?.Invoke();

    public void DestroyInterstitial()
    {
    }

    public void CreateRewardedAd(Action? complete, Action? failed) => complete?.Invoke();

    public void ShowRewardedAd(Action<bool>? complete) => complete?.Invoke(true);

    public void DisableBannerAndInterstitialAd()
    {
    }
}

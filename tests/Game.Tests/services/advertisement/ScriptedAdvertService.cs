/*
 * Records calls to an advertising service under their method names and parks the callbacks of each
 * load under the same name. A test lets the group ask for a load, then calls FinishLoad or
 * FailLoad with that name, which runs the callback on the test's own thread before returning.
 */
using Core.Services.GoogleAdMobService;

namespace Game.Tests.Services.Advertisement;

/// <summary>
/// An advertising service whose loads wait until the test finishes them, and which writes down every call.
/// Initialisation and shows complete at once.
/// </summary>
public sealed class ScriptedAdvertService : IGoogleAdMobService
{
    /// <summary>
    /// Holds one pending load per method name, so asking again before the first is finished
    /// replaces its callbacks.
    /// </summary>
    private readonly Dictionary<string, (Action? complete, Action? failed)> _pendingLoads = [];

    public List<string> calls { get; } = [];

    /// <summary>
    /// Read at the moment of the show, so a test can set it up to then.
    /// </summary>
    public bool rewardEarned { get; set; } = true;

    public void FinishLoad(string call) => Take(call).complete?.Invoke();

    public void FailLoad(string call) => Take(call).failed?.Invoke();

    public void Initialize(Action? complete)
    {
        calls.Add(nameof(Initialize));
        complete?.Invoke();
    }

    public void CreateBannerAdOnTop(Action? complete, Action? failed) => Pend(nameof(CreateBannerAdOnTop), complete, failed);

    public void CreateBannerAdOnBottom(Action? complete, Action? failed) => Pend(nameof(CreateBannerAdOnBottom), complete, failed);

    public void DestroyBannerAd() => calls.Add(nameof(DestroyBannerAd));

    /// <summary>
    /// The argument is part of the entry, as in "BannerShow(True)".
    /// </summary>
    public void BannerShow(bool isShow) => calls.Add($"{nameof(BannerShow)}({isShow})");

    public void SetBannerPositionToTop() => calls.Add(nameof(SetBannerPositionToTop));

    public void SetBannerPositionToBottom() => calls.Add(nameof(SetBannerPositionToBottom));

    /// <summary>
    /// Leaves both sizes as the caller passed them.
    /// </summary>
    public void GetBannerSize(ref float w, ref float h) => calls.Add(nameof(GetBannerSize));

    public void CreateInterstitialAd(Action? complete, Action? failed) => Pend(nameof(CreateInterstitialAd), complete, failed);

    public void ShowInterstitial(Action? complete)
    {
        calls.Add(nameof(ShowInterstitial));
        complete?.Invoke();
    }

    public void DestroyInterstitial() => calls.Add(nameof(DestroyInterstitial));

    public void CreateRewardedAd(Action? complete, Action? failed) => Pend(nameof(CreateRewardedAd), complete, failed);

    public void ShowRewardedAd(Action<bool>? complete)
    {
        calls.Add(nameof(ShowRewardedAd));
        // Runs inside the call, so the outcome reaches the caller before ShowRewardedAd returns.
        complete?.Invoke(rewardEarned);
    }

    public void DisableBannerAndInterstitialAd() => calls.Add(nameof(DisableBannerAndInterstitialAd));

    private void Pend(string call, Action? complete, Action? failed)
    {
        calls.Add(call);
        _pendingLoads[call] = (complete, failed);
    }

    private (Action? complete, Action? failed) Take(string call)
    {
        // Removing the entry means that one request can be finished or failed once. A second
        // attempt, or a name that was not asked for, fails the test with that name in the message.
        Assert.True(_pendingLoads.Remove(call, out var pending), call + " was not asked for");
        return pending;
    }
}

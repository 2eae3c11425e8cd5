namespace Core.Services.FacebookService;

/// <summary>
/// The social client of this platform, which has no social network: it initialises at once, inside the call,
/// and counts what it is asked to do.
/// </summary>
public sealed class SocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public int initRequests { get; private set; }

    public int appActivations { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHide)
    {
        initRequests++;
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => appActivations++;
}

namespace Core.Services.FacebookService;

/// <summary>Starts the social client and reports the app's activation once it is up.</summary>
public sealed class FacebookSDK : IFacebookService
{
    private readonly ISocialSdk _sdk;

    public FacebookSDK()
        : this(new SocialSdk())
    {
    }

    public FacebookSDK(ISocialSdk sdk) => _sdk = sdk;

    public void Initialize()
    {
        if (_sdk.IsInitialized)
        {
            _sdk.ActivateApp();
        }
        else
        {
            _sdk.Init(InitCallback, OnHide);
        }
    }

    /// <summary>A client that failed to start gets no activation and no retry.</summary>
    public void InitCallback()
    {
        if (_sdk.IsInitialized)
        {
            _sdk.ActivateApp();
        }
    }

    // The game keeps its own state while the client covers it.
    public void OnHide(bool isGameShown)
    {
    }
}

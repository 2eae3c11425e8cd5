/*
 * Checks when FacebookSDK reports the app activation to its social client. Initialize either finds
 * the client already up or asks it to initialise and waits for the callback, and the counters of
 * the client show which path was taken. The theory uses a scripted client, while the last test
 * uses the project's own SocialSdk.
 */
using Core.Services.FacebookService;

namespace Game.Tests.Services.Facebook;

public sealed class FacebookSDKTests
{
    [Theory]
    [InlineData(true, true, 0, 1)]
    [InlineData(false, true, 1, 1)]
    [InlineData(false, false, 1, 0)]
    public void The_app_activation_is_reported_once_the_client_is_up_and_never_without_it(
        bool initialisedBefore, bool initialisesWhenAsked, int initRequests, int activations)
    {
        var sdk = new ScriptedSocialSdk { IsInitialized = initialisedBefore, initialisesWhenAsked = initialisesWhenAsked };

        new FacebookSDK(sdk).Initialize();

        Assert.Equal((initRequests, activations), (sdk.initRequests, sdk.appActivations));
    }

    [Fact]
    public void The_local_social_client_initialises_at_once_and_the_activation_follows()
    {
        var sdk = new SocialSdk();

        new FacebookSDK(sdk).Initialize();

        Assert.Equal((true, 1, 1), (sdk.IsInitialized, sdk.initRequests, sdk.appActivations));
    }

    private sealed class ScriptedSocialSdk : ISocialSdk
    {
        public bool IsInitialized { get; set; }

        public bool initialisesWhenAsked { get; init; }

        public int initRequests { get; private set; }

        public int appActivations { get; private set; }

        public void Init(Action onInitComplete, Action<bool> onHide)
        {
            // The callback runs even when IsInitialized stays false, so the third theory case
            // proves that activation depends on the client's state and not on the callback alone.
            initRequests++;
            IsInitialized = initialisesWhenAsked;
            onInitComplete();
        }

        public void ActivateApp() => appActivations++;
    }
}

namespace Core.Services.GoogleAdMobService;

/// <summary>
/// Settings of the advertising service: the ad-unit identifiers per platform and the devices that get test
/// adverts. The local service needs none of them; a service that reaches a network reads them here.
/// </summary>
public sealed class GoogleAdMobSettings
{
    public IdentifiersSet androidIdentifiersSet = new("", "", "");
    public IdentifiersSet iOSIdentifiersSet = new("", "", "");
    public bool useTestIdentifiersInstead;
    public List<string> _testDeviceIdentifiersAndroid = ["5E1B9A37C04D42F8A6D3E29B7C18F40A"];
    public List<string> _testDeviceIdentifiersIOS = ["9C2F4D6A18B34E07B5A1D8C3E6F29047"];

    /// <summary>The sample identifiers with which the network serves test adverts on Android.</summary>
    public IdentifiersSet AndroidIdentifiersSetTest => new("sample-android-banner", "sample-android-interstitial", "sample-android-rewarded");

    /// <summary>The sample identifiers with which the network serves test adverts on iOS.</summary>
    public IdentifiersSet IOSIdentifiersSetTest => new("sample-ios-banner", "sample-ios-interstitial", "sample-ios-rewarded");

    /// <summary>The Android identifiers when all three are filled and real adverts are wanted; the samples otherwise.</summary>
    public IdentifiersSet GetIdentifiersSet() =>
        UsesRealIdentifiers ? androidIdentifiersSet : AndroidIdentifiersSetTest;

    /// <summary>The Android test devices while the samples are in use; none with real identifiers.</summary>
    public List<string>? GetTestDeviceIdentifier() => UsesRealIdentifiers ? null : _testDeviceIdentifiersAndroid;

    private bool UsesRealIdentifiers => androidIdentifiersSet is not null && androidIdentifiersSet.IsFilled() && !useTestIdentifiersInstead;
}

/*
 * Checks which advert identifiers the settings hand out, the configured Android ones or the
 * samples, and which test devices go with them. The choice covers the whole set: one missing
 * identifier switches all three to samples.
 */
using Core.Services.GoogleAdMobService;

namespace Game.Tests.Services.Advertisement;

public sealed class GoogleAdMobSettingsTests
{
    /// <summary>
    /// Rows two to four leave out one identifier each, as empty or null. The last row has all three
    /// but asks for the samples outright.
    /// </summary>
    [Theory]
    [InlineData("banner", "interstitial", "rewarded", false, false)]
    [InlineData("", "interstitial", "rewarded", false, true)]
    [InlineData("banner", null, "rewarded", false, true)]
    [InlineData("banner", "interstitial", "", false, true)]
    [InlineData("banner", "interstitial", "rewarded", true, true)]
    public void The_android_identifiers_serve_only_when_all_three_are_filled_and_samples_are_not_asked_for(
        string? banner, string? interstitial, string? rewarded, bool useTestIdentifiersInstead, bool samples)
    {
        // The iOS set is filled with different values, so picking it by mistake would fail the
        // comparisons.
        var settings = new GoogleAdMobSettings
        {
            androidIdentifiersSet = new IdentifiersSet(banner, interstitial, rewarded),
            iOSIdentifiersSet = new IdentifiersSet("ios-banner", "ios-interstitial", "ios-rewarded"),
            useTestIdentifiersInstead = useTestIdentifiersInstead,
        };

        var set = settings.GetIdentifiersSet();

        if (samples)
        {
            var expected = settings.AndroidIdentifiersSetTest;
            Assert.True(set.IsFilled());
            // The samples are compared by value, so they need not be the same instance.
            Assert.Equal((expected.banner, expected.interstitial, expected.rewarded), (set.banner, set.interstitial, set.rewarded));
            Assert.Same(settings._testDeviceIdentifiersAndroid, settings.GetTestDeviceIdentifier());
        }
        else
        {
            // The configured set must come back as the very same object, and then without test
            // devices.
            Assert.Same(settings.androidIdentifiersSet, set);
            Assert.Null(settings.GetTestDeviceIdentifier());
        }
    }

    [Fact]
    public void The_default_test_devices_are_one_thirty_two_digit_hexadecimal_identifier_per_platform()
    {
        var settings = new GoogleAdMobSettings();

        Assert.All(
            new[] { settings._testDeviceIdentifiersAndroid, settings._testDeviceIdentifiersIOS },
            list => Assert.Matches("^[0-9A-F]{32}$", Assert.Single(list)));
    }
}

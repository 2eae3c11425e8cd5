/*
 * Guards the values in the shipped configuration that play depends on, by building it and checking
 * ranges, signs and order rather than exact numbers, so tuning within those limits breaks nothing.
 * Most tests read one shared field. The tests of registration and of the metrics key build their
 * own objects instead, because they check how the configuration is made and found.
 */
using Content;
using Core.Configs;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.ShippedContent;

/// <summary>The shipped configuration is loadable by its name and playable: nothing the game divides by, aims with or waits on is zero.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ShippedContentTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this is built before every test
    /// body runs and no test sees another's changes.
    /// </summary>
    private readonly RootConfig _root = ShippedRootConfig.Create();

    [Fact]
    public void The_root_configuration_is_built_in_under_its_name()
    {
        // A fresh registry holds only what Register puts there, so the lookup can't succeed
        // through an earlier registration.
        var resources = new ResourceRegistry();

        BuiltInResources.Register(resources);

        Assert.NotNull(resources.Load<RootConfig>("RootConfig"));
    }

    [Fact]
    public void The_cameras_can_turn_and_have_a_field_of_view()
    {
        var settings = _root.gameSettings;

        // Equal limits pass: a field of view that never changes is allowed, an inverted range is
        // not.
        Assert.True(settings.minFov > 0f && settings.maxFov >= settings.minFov);
        Assert.True(settings.FirstPersonCameraSensitivity.X > 0f && settings.FirstPersonCameraSensitivity.Y > 0f);
        Assert.True(settings.ThirdPersonCameraSensitivity.X > 0f && settings.ThirdPersonCameraSensitivity.Y > 0f);
        Assert.True(settings.smoothTime > 0f && settings.switchCameraSpeed > 0f);
        // Only 1 and -1 pass. The axis is either kept or turned round, and a 0 would leave it
        // without a direction.
        Assert.All(
            [settings.FirstPersonCameraInverseAxis.x, settings.FirstPersonCameraInverseAxis.y, settings.ThirdPersonCameraInverseAxis.x, settings.ThirdPersonCameraInverseAxis.y],
            sign => Assert.Equal(1, Math.Abs(sign)));
    }

    [Fact]
    public void A_shot_flies_forward_and_the_idle_bow_returns_the_view()
    {
        var player = _root.playerConfig;

        Assert.True(player.minShootPower.Z > 0f);
        // Strictly greater, so that drawing the bow further adds forward power.
        Assert.True(player.maxShootPower.Z > player.minShootPower.Z);
        Assert.True(player.delayBeforeOutToThirdPersonView > 0f);
    }

    [Fact]
    public void Shields_take_hits_and_levels_pay_and_spawn_on_a_timer()
    {
        Assert.True(_root.enemiesConfig.shieldHealth >= 2f);
        Assert.True(_root.enemiesConfig.gatesHealth > 0);
        var levels = _root.levelsConfig;
        Assert.True(levels.delaySpawnFirsEnemyFromGameStart > 0f && levels.delaySpawnEnemyFromEnemy > 0f);
        Assert.True(levels.Gold_for_level > 0 && levels.Gold_for_headshot > 0 && levels.Gold_for_masskillenemy > 0);
        Assert.True(levels.ExplosinRadiusTNTonLevel > 0f && levels.ExplosinForceTNTonLevel > 0f && levels.Explode_Arrow_Force > 0f);
    }

    [Fact]
    public void Rewarded_adverts_pay_and_the_store_has_a_price()
    {
        // A multiplier of 1 would pay no more than the plain reward, so 2 is the least that makes
        // the advert worth watching.
        Assert.True(_root.adsSettings.LeveleCompleteRewardMultiply >= 2);
        Assert.True(_root.adsSettings.StoreMoneyReward > 0);
        Assert.True(_root.storeCatalogStorage.SimpleStoreCatalog.catalogPrice > 0);
    }

    [Fact]
    public void The_main_track_steps_back_under_a_side_track_and_returns_after_it()
    {
        var audio = _root.audioSettings;

        // The comparison is strict because with equal volumes the main track would not step back
        // at all.
        Assert.True(audio.fadeInVolume < audio.fadeOutVolume);
        Assert.True(audio.fadeInTime > 0f && audio.fadeOutTime > 0f);
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("key-from-the-environment", "key-from-the-environment")]
    [InlineData("  key-from-the-environment \t\n", "key-from-the-environment")]
    [InlineData("   ", "")]
    public void The_app_metrics_key_comes_from_the_environment_only(string? variable, string expected)
    {
        // The variable belongs to the whole process, so its earlier value is kept here and put
        // back in the finally block even when the assertion fails. A null value removes the
        // variable, which is how the first case tests an unset key.
        var before = Environment.GetEnvironmentVariable(ShippedRootConfig.AppMetricaApiKeyVariable);
        Environment.SetEnvironmentVariable(ShippedRootConfig.AppMetricaApiKeyVariable, variable);
        try
        {
            // Builds a new configuration because _root was made before the variable was set.
            // Surrounding spaces, tabs and line ends are trimmed, so a variable of blanks only
            // counts as no key.
            Assert.Equal(expected, ShippedRootConfig.Create().servicesSettings.appMetricaSettings.apiKey);
        }
        finally
        {
            Environment.SetEnvironmentVariable(ShippedRootConfig.AppMetricaApiKeyVariable, before);
        }
    }

    [Fact]
    public void The_store_sells_owned_first_items_with_icons_of_their_own_and_premium_items_of_a_few_parts()
    {
        var store = _root.storeCatalogStorage;
        var simple = store.SimpleStoreCatalog.items;
        var premium = store.PremiumStoreCatalog.items;

        Assert.True(simple.Length >= 6 && premium.Length >= 3);
        Assert.True(store.SimpleStoreCatalog.catalogPrice > 0);
        Assert.All(premium, item => Assert.InRange(item.price, 2, 5));
        // The expected list is one true followed by false for the rest; six items give true and
        // five times false. This pins the order as well as the number of owned items: only the
        // first one starts as sold.
        Assert.Equal([true, .. Enumerable.Repeat(false, simple.Length - 1)], simple.Select(i => i.isSold));
        Assert.Equal([true, .. Enumerable.Repeat(false, premium.Length - 1)], premium.Select(i => i.isSold));
        var icons = simple.Select(i => i.IconImage).Concat(premium.Select(i => i.IconImage)).ToList();
        Assert.All(icons, Assert.NotNull);
        // An icon is told apart by shape and tint together, so two items may share a shape if
        // their tints differ. Both catalogues are in one list, so a premium item may not repeat a
        // simple item's icon either.
        Assert.Equal(icons.Count, icons.Select(i => (i!.shape, i.tint)).Distinct().Count());
        Assert.NotNull(_root.resourceStorage.UiSimpleStoreItemPrefab);
        Assert.NotNull(_root.resourceStorage.UiPremiumStoreItemPrefab);
    }
}

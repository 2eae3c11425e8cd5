/*
 * Pins down GameComponentsLookup, where a kind's index is its position in parallel arrays of names
 * and types and also the value of a constant. The tests check the size, sample positions, the
 * constants, the sort rule behind the positions, the classes without a Component suffix and the
 * kinds that implement ISavebleData. Because the position follows from the full class name,
 * adding, renaming or moving a class to another namespace can shift the indexes of those after it,
 * and several tests here then need new numbers together.
 */
using Core.Components;

namespace Game.Tests.Model;

/// <summary>The Game component table: its size, where kinds sit in it, and which kinds are saved.</summary>
public class GameModelLookupTests
{
    [Fact]
    public void The_table_holds_246_kinds_with_a_name_and_a_class_each()
    {
        Assert.Equal(246, GameComponentsLookup.TotalComponents);
        Assert.Equal(246, GameComponentsLookup.componentNames.Length);
        Assert.Equal(246, GameComponentsLookup.componentTypes.Length);
    }

    /// <summary>
    /// The namespace is part of the sort key, so classes without one are split around the Core and
    /// Main blocks: ChildCount is at 14, Timer at 225. Several rows would change places if case
    /// counted: "WeaponReloading" precedes "WeaponReloadTime" because i comes before t, whereas an
    /// upper-case T would sort before a lower-case i. The same holds for Timer before TNT, and for
    /// WeaponShootingPowerListener before WeaponShootListener.
    /// </summary>
    [Theory]
    [InlineData(0, "AdsActiveStateListener", "AdsActiveStateListenerComponent")]
    [InlineData(5, "AnyWeaponAimEnemyCapturedListener", "AnyWeaponAimEnemyCapturedListenerComponent")]
    [InlineData(14, "ChildCount", "ChildCountComponent")]
    [InlineData(16, "Collapsing_view", "Collapsing_viewComponent")]
    [InlineData(24, "AdsActiveState", "Core.Components.AdsActiveStateComponent")]
    [InlineData(32, "ClearAllPoolObjects", "Core.Components.ClearAllPoolObjects")]
    [InlineData(45, "LoadData", "Core.Components.LoadData")]
    [InlineData(47, "LoadingDatasuccessful", "Core.Components.LoadingDatasuccessful")]
    [InlineData(55, "PlayerMoney", "Core.Components.PlayerMoneyComponent")]
    [InlineData(60, "StoreCatalogPrice", "Core.Components.StoreCatalogPrice")]
    [InlineData(77, "TransformScale", "Core.Components.TransformScaleComponent")]
    [InlineData(78, "DelayReturnToThirdPersonViewListener", "DelayReturnToThirdPersonViewListenerComponent")]
    [InlineData(99, "LevelIndexListener", "LevelIndexListenerComponent")]
    [InlineData(110, "ArrowAtBow", "Main.BattleModule.Components.ArrowAtBowComponent")]
    [InlineData(128, "WeaponCharging", "Main.BattleModule.Components.WeaponChargingComponent")]
    [InlineData(129, "Weapon", "Main.BattleModule.Components.WeaponComponent")]
    [InlineData(131, "WeaponReloading", "Main.BattleModule.Components.WeaponReloadingComponent")]
    [InlineData(132, "WeaponReloadTime", "Main.BattleModule.Components.WeaponReloadTimeComponent")]
    [InlineData(145, "CameraTransitionBlendTime", "Main.CameraModule.Components.CameraTransitionBlendTime")]
    [InlineData(158, "Health", "Main.EnemiesModule.Components.HealthComponent")]
    [InlineData(165, "Transform", "Main.EnemiesModule.Components.TransformComponent")]
    [InlineData(166, "FireArrowSkil", "Main.MetaModule.Components.FireArrowSkilComponent")]
    [InlineData(174, "UpgradeSpellRequest", "Main.MetaModule.Components.UpgradeSpellRequest")]
    [InlineData(177, "RainOfArrowsReload", "Main.PlayerModule.Components.RainOfArrowsReload")]
    [InlineData(182, "UpgradeRainOfArrowsRequest", "Main.PlayerModule.Components.UpgradeRainOfArrowsRequest")]
    [InlineData(183, "MissionGatePoint", "MissionGatePointComponent")]
    [InlineData(200, "RainOfArrowsReloadListener", "RainOfArrowsReloadListenerComponent")]
    [InlineData(225, "Timer", "TimerComponent")]
    [InlineData(227, "TNT", "TNTComponent")]
    [InlineData(234, "wawe", "waweComponent")]
    [InlineData(235, "WaweInfo", "WaweInfoComponent")]
    [InlineData(240, "WeaponShootingPowerListener", "WeaponShootingPowerListenerComponent")]
    [InlineData(241, "WeaponShootListener", "WeaponShootListenerComponent")]
    [InlineData(245, "XKillCountListener", "XKillCountListenerComponent")]
    public void A_kind_sits_at_its_place_in_the_case_insensitive_order_of_class_names(int index, string name, string className)
    {
        Assert.Equal(name, GameComponentsLookup.componentNames[index]);
        Assert.Equal(className, GameComponentsLookup.componentTypes[index].FullName);
    }

    /// <summary>
    /// The constants carry the kind's name, not the class name, and keep its spelling, as with the
    /// lower-case wawe. Each value must match the position in the arrays, since code uses the
    /// constant as the index, for instance in HasComponent.
    /// </summary>
    [Fact]
    public void Index_constants_are_named_like_the_kinds()
    {
        Assert.Equal(0, GameComponentsLookup.AdsActiveStateListener);
        Assert.Equal(24, GameComponentsLookup.AdsActiveState);
        Assert.Equal(45, GameComponentsLookup.LoadData);
        Assert.Equal(129, GameComponentsLookup.Weapon);
        Assert.Equal(158, GameComponentsLookup.Health);
        Assert.Equal(227, GameComponentsLookup.TNT);
        Assert.Equal(234, GameComponentsLookup.wawe);
    }

    /// <summary>
    /// Extends the sampled positions to the whole table: sorting the full names again must give
    /// back the same sequence.
    /// </summary>
    [Fact]
    public void Class_names_follow_each_other_without_regard_to_case()
    {
        var fullNames = GameComponentsLookup.componentTypes.Select(type => type.FullName!).ToArray();

        // OrdinalIgnoreCase compares as if in upper case, which places an underscore after the
        // letters and takes no account of culture.
        Assert.Equal(fullNames.Order(StringComparer.OrdinalIgnoreCase), fullNames);
    }

    /// <summary>
    /// For these the class name and the kind name are the same, while for others the kind name
    /// drops the Component suffix. The list is in index order, hence sorted by namespace first:
    /// StoreCatalogPrice from Core.Components comes before CameraTransitionBlendTime from
    /// Main.CameraModule.Components.
    /// </summary>
    [Fact]
    public void Seventeen_classes_carry_their_bare_name()
    {
        // Name leaves the namespace out, so only the end of the class name itself is tested.
        var bare = GameComponentsLookup.componentTypes
            .Where(type => !type.Name.EndsWith("Component", StringComparison.Ordinal))
            .Select(type => type.Name);

        Assert.Equal(
            [
                "ClearAllPoolObjects", "LoadData", "LoadingDataFailed", "LoadingDatasuccessful", "MonoBehAdvLifetime",
                "SaveData", "StoreCatalogPrice", "CameraTransitionBlendTime", "CarriedByBaseEnemy", "EnemyUiMarkers",
                "ShowEnemyMarkerOnUiRequest", "UpgradeSpellRequest", "RainOfArrowsReload", "SetupRainOfArrowsArrowRequest",
                "StartRainOfArrowsRequest", "UpgradePlayerRequest", "UpgradeRainOfArrowsRequest",
            ],
            bare);
    }

    /// <summary>
    /// A kind counts as saved when its class implements ISavebleData; no separate list is
    /// consulted. The indexes are part of the expectation, so a class that sorts earlier in the
    /// table shifts these numbers even if the set of saved kinds stays the same.
    /// </summary>
    [Fact]
    public void Eleven_kinds_are_saved_in_this_index_order()
    {
        var saved = Enumerable.Range(0, GameComponentsLookup.TotalComponents)
            .Where(index => typeof(ISavebleData).IsAssignableFrom(GameComponentsLookup.componentTypes[index]))
            .Select(index => (index, GameComponentsLookup.componentNames[index]));

        Assert.Equal(
            [
                (52, "PlayerCountGameLoops"), (53, "PlayerCountStartGames"), (54, "PlayerGameLevel"), (55, "PlayerMoney"),
                (56, "PlayerTotalScore"), (60, "StoreCatalogPrice"), (63, "StoreItemSelected"), (64, "StoreItemSold"),
                (67, "StorePremiumItemOpenParts"), (170, "SpellLevel"), (172, "SpellUpgradeCost"),
            ],
            saved);
    }
}

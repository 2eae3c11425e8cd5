/*
 * Pins the values that configuration objects hold straight after construction, before any asset or
 * test changes them. Scalar fields are listed in one table and read by reflection, one test case
 * per row; vectors, lists, audio channel constants and the level count have tests of their own.
 * Changing a default in a configuration class therefore means changing the matching expectation
 * here.
 */
using System.Numerics;
using Core.Configs;
using Engine;

namespace Game.Tests.CoreModule.Config;

/// <summary>A newly created asset holds the code defaults the tuning was made against.</summary>
public sealed class ConfigDefaultsTests
{
    /// <summary>
    /// Each row gives the class, the field name and the expected value. The name is looked up by
    /// reflection, so its spelling and case must match the field exactly, as in
    /// DynamicJoysticSensivity or defaultEnemyHeathMod, and the compiler does not notice a rename.
    /// The value is boxed, so its type counts as well as its number: playerUpgradeCost expects the
    /// int 50, while towerUpgradeCost expects the float 50f, and swapping them fails although the
    /// numbers agree.
    /// </summary>
    public static TheoryData<Type, string, object> ScalarDefaults => new()
    {
        { typeof(GameSettings), "playerDataKey", "playerData" },
        { typeof(GameSettings), "DynamicJoysticSensivity", 1f },
        { typeof(GameSettings), "DynamicJoysticDeadzone", 5f },
        { typeof(GameSettings), "smoothTime", 100f },
        { typeof(GameSettings), "switchCameraSpeed", 100f },
        { typeof(GameSettings), "maxFov", 0f },
        { typeof(GameSettings), "minFov", 0f },
        { typeof(PlayerConfig), "playerHealth", 1f },
        { typeof(PlayerConfig), "playerHealthMod", 1f },
        { typeof(PlayerConfig), "playerUpgradeCost", 50 },
        { typeof(PlayerConfig), "playerUpgradeCostMod", 1.125f },
        { typeof(PlayerConfig), "playerArrowDamage", 10f },
        { typeof(PlayerConfig), "playerArrowDamageMod", 1.05f },
        { typeof(PlayerConfig), "playerChargeTime", 1f },
        { typeof(PlayerConfig), "playerChargeTimeMod", 0.994f },
        { typeof(PlayerConfig), "playerReloadTime", 1f },
        { typeof(PlayerConfig), "playerReloadTimeMod", 0.994f },
        { typeof(PlayerConfig), "explosiveArrowDamage", 5f },
        { typeof(PlayerConfig), "explosiveArrowDamageMod", 1.05f },
        { typeof(PlayerConfig), "explosiveArrowRadius", 10f },
        { typeof(PlayerConfig), "explosiveArrowRadiusMod", 1f },
        { typeof(PlayerConfig), "explosiveArrowReload", 5f },
        { typeof(PlayerConfig), "explosiveArrowReloadMod", 1f },
        { typeof(PlayerConfig), "explosiveArrowUpgradeCost", 50f },
        { typeof(PlayerConfig), "explosiveArrowUpgradeCostMod", 1.5f },
        { typeof(PlayerConfig), "rainOfArrowsDamage", 5f },
        { typeof(PlayerConfig), "rainOfArrowsDamageMod", 1.05f },
        { typeof(PlayerConfig), "rainOfArrowsRadius", 10f },
        { typeof(PlayerConfig), "rainOfArrowsRadiusMod", 1f },
        { typeof(PlayerConfig), "rainOfArrowsReload", 10f },
        { typeof(PlayerConfig), "rainOfArrowsReloadMod", 0.99f },
        { typeof(PlayerConfig), "rainOfArrowsCountOfArrows", 10f },
        { typeof(PlayerConfig), "rainOfArrowsCountOfArrowsMod", 1f },
        { typeof(PlayerConfig), "rainOfArrowsUpgradeCost", 50f },
        { typeof(PlayerConfig), "rainOfArrowsUpgradeCostMod", 1.5f },
        { typeof(PlayerConfig), "rainSourceHeight", 50f },
        { typeof(PlayerConfig), "rainRangeBetweenArrows", 0.5f },
        { typeof(PlayerConfig), "rainArrowsSpeed", 50f },
        { typeof(PlayerConfig), "rainArrowsHasLifetime", false },
        { typeof(PlayerConfig), "delayBeforeOutToThirdPersonView", 0f },
        { typeof(PlayerConfig), "arrowFlyDebug", false },
        { typeof(TowerConfig), "towerRadius", 100f },
        { typeof(TowerConfig), "towerDamage", 5f },
        { typeof(TowerConfig), "towerDamageMod", 1.05f },
        { typeof(TowerConfig), "towerAttackSpeed", 2f },
        { typeof(TowerConfig), "towerUpgradeCost", 50f },
        { typeof(TowerConfig), "towerUpgradeCostMod", 1.125f },
        { typeof(EnemiesConfig), "headshotDamageMod", 2f },
        { typeof(EnemiesConfig), "gatesHealth", 3 },
        { typeof(EnemiesConfig), "defaultEnemySpeed", 2f },
        { typeof(EnemiesConfig), "defaultEnemyHealth", 15 },
        { typeof(EnemiesConfig), "defaultEnemyHeathMod", 1.1f },
        { typeof(EnemiesConfig), "defaultEnemyDamage", 1 },
        { typeof(EnemiesConfig), "defaultEnemyAttackSpeed", 1 },
        { typeof(EnemiesConfig), "shieldEnemySpeed", 2f },
        { typeof(EnemiesConfig), "shieldEnemyHealth", 15 },
        { typeof(EnemiesConfig), "shieldEnemyHeathMod", 1.1f },
        { typeof(EnemiesConfig), "shieldEnemyDamage", 1 },
        { typeof(EnemiesConfig), "shieldEnemyAttackSpeed", 1 },
        { typeof(EnemiesConfig), "bombEnemySpeed", 2f },
        { typeof(EnemiesConfig), "bombEnemyHealth", 15 },
        { typeof(EnemiesConfig), "bombEnemyHeathMod", 1.1f },
        { typeof(EnemiesConfig), "bombEnemyDamage", 1 },
        { typeof(EnemiesConfig), "bombEnemyAttackSpeed", 1 },
        { typeof(EnemiesConfig), "helmHealth", 1f },
        { typeof(EnemiesConfig), "shieldHealth", 0f },
        { typeof(EnemiesConfig), "bombHealth", 1f },
        { typeof(EnemiesConfig), "bombRadius", 5f },
        { typeof(EnemiesConfig), "bombForce", 10f },
        { typeof(EnemiesConfig), "bombDamage", 1f },
        { typeof(AudioSettings), "fadeInTime", 0f },
        { typeof(AudioSettings), "fadeInVolume", 0f },
        { typeof(AudioSettings), "fadeOutTime", 0f },
        { typeof(AudioSettings), "fadeOutVolume", 0f },
    };

    [Theory]
    [MemberData(nameof(ScalarDefaults))]
    public void A_new_asset_holds_its_default(Type asset, string field, object expected)
    {
        // GetField finds public fields only. For an unknown name, or a field turned into a
        // property, it returns null and the case ends in a NullReferenceException rather than a
        // failed comparison. CreateInstance needs a public parameterless constructor, and the new
        // object keeps the shared RootConfig out of the result.
        var value = asset.GetField(field)!.GetValue(Activator.CreateInstance(asset));

        Assert.Equal(expected, value);
    }

    [Fact]
    public void Camera_settings_and_shot_limits_start_at_zero()
    {
        var settings = new GameSettings();
        var player = new PlayerConfig();

        Assert.Equal(Vector2.Zero, settings.FirstPersonCameraSensitivity);
        Assert.Equal(Vector2.Zero, settings.ThirdPersonCameraSensitivity);
        Assert.Equal(new Vector2Int(0, 0), settings.FirstPersonCameraInverseAxis);
        Assert.Equal(new Vector2Int(0, 0), settings.ThirdPersonCameraInverseAxis);
        Assert.Equal(Vector3.Zero, player.minShootPower);
        Assert.Equal(Vector3.Zero, player.maxShootPower);
        // Assert.Empty also rejects null, so these three collections must exist from the start,
        // and code that goes through them needs no null check on a new asset.
        Assert.Empty(player.characters);
        Assert.Empty(player.bows);
        Assert.Empty(player.arrows);
    }

    /// <summary>
    /// Both offsets are one unit along Y with no sideways shift, so the message and the health
    /// slider start from the same height.
    /// </summary>
    [Fact]
    public void Enemy_pop_ups_sit_one_unit_above_their_anchor()
    {
        var enemies = new EnemiesConfig();

        Assert.Equal(new Vector3(0f, 1f, 0f), enemies.headMessageOffset);
        Assert.Equal(new Vector3(0f, 1f, 0f), enemies.healthSliderOffset);
    }

    [Fact]
    public void The_audio_channel_layout_is_fixed_and_a_new_asset_has_no_clips()
    {
        var audio = new AudioSettings();

        // These names and counts belong to the class and not to an instance, so an asset cannot
        // override them. Code that finds the channel objects by name depends on the exact text,
        // brackets and leading hyphens included.
        Assert.Equal("[AudioChannels]", AudioSettings.AudioListenerObjectName);
        Assert.Equal("-sounds", AudioSettings.SoundChannelsObjectName);
        Assert.Equal("-music", AudioSettings.MusicChannelsObjectName);
        Assert.Equal(16, AudioSettings.SoundChannelsCount);
        Assert.Equal(4, AudioSettings.MusicChannelsCount);
        // The clip lists start empty rather than null, the state in which the clip lookups return
        // no clip. The main theme is a single reference and does start as null.
        Assert.All([audio.arrowImpactArmor, audio.arrowImpactDirt, audio.arrowImpactFlesh, audio.arrowFlying, audio.bowCharge, audio.bowShot, audio.explosions], Assert.Empty);
        Assert.Null(audio.MainThemeMusic);
    }

    /// <summary>
    /// A missing list counts as zero instead of throwing. The other case uses three null entries
    /// and still expects 3, so the count is the list's length and the entries are not looked at.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void The_level_count_is_that_of_the_list_and_zero_without_one(bool hasList, int count)
    {
        // The null entries spare the test from building real levels; the null-forgiving marks just
        // quiet the compiler and change nothing at run time.
        var levels = new LevelsConfig { levels = hasList ? [null!, null!, null!] : null };

        Assert.Equal(count, levels.GetLevelCount);
    }
}

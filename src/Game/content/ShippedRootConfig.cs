using System.Numerics;
using Core.Configs;
using Core.Services.InAppPurchase;
using Engine;

namespace Content;

/// <summary>
/// The tuning the game ships with. Values left at their code defaults are playable as they are; these are
/// the ones whose defaults would not be (a zero field of view, shot power or sensitivity, a shield that
/// breaks at once, a bow that never goes idle) and the amounts the game is balanced around.
/// </summary>
public static class ShippedRootConfig
{
    /// <summary>Where the app-metrics key comes from; the shipped assets never hold it.</summary>
    public const string AppMetricaApiKeyVariable = "GATEWARDEN_APPMETRICA_API_KEY";

    public static RootConfig Create()
    {
        var root = new RootConfig();
        Tune(root.gameSettings);
        Tune(root.playerConfig);
        Tune(root.enemiesConfig);
        Tune(root.levelsConfig);
        Tune(root.adsSettings);
        Tune(root.audioSettings);
        GameplayContent.AddTo(root);
        StoreCatalogs.AddTo(root.storeCatalogStorage);
        StoreItemViewTemplates.AddTo(root.resourceStorage);
        root.storeCatalogStorage.SimpleStoreCatalog.catalogPrice = 500;
        root.servicesSettings.inAppPurchaseSettings.productCatalogItems =
            [new ProductCatalogItem("gatewarden.remove_ads", ProductType.NonConsumable, isRemoveAdsProduct: true)];
        // Trimmed: a key pasted with a space around it would be sent as it is and masked nowhere in the log.
        root.servicesSettings.appMetricaSettings.apiKey = (Environment.GetEnvironmentVariable(AppMetricaApiKeyVariable) ?? "").Trim();
        return root;
    }

    private static void Tune(GameSettings settings)
    {
        // Degrees of turn per pixel of drag. At the field of view of 40 degrees, first and third person alike, on a
        // 720-pixel-high view a degree spans about 17 pixels, so the world follows the pointer one to one.
        settings.FirstPersonCameraSensitivity = new Vector2(0.058f, 0.058f);
        settings.FirstPersonCameraInverseAxis = new Vector2Int(1, 1);
        settings.ThirdPersonCameraSensitivity = new Vector2(0.058f, 0.058f);
        // Dragging up looks up, as a mouse does.
        settings.ThirdPersonCameraInverseAxis = new Vector2Int(1, -1);
        settings.smoothTime = 10f;
        // Metres a second: the third-person camera's 8 m behind the archer pass in about 0.6 s.
        settings.switchCameraSpeed = 12.8f;
        settings.maxFov = 40f;
        settings.minFov = 40f;
    }

    private static void Tune(PlayerConfig player)
    {
        // The shot's impulse along the bow, from a light release to a full draw.
        player.minShootPower = new Vector3(0f, 0f, 8f);
        player.maxShootPower = new Vector3(0f, 0f, 50f);
        player.delayBeforeOutToThirdPersonView = 4f;
        // A full draw in 0.6 s: a newcomer who holds the button half a second to a second mostly shoots at full
        // speed, and a fast arrow comes down less far past a walking enemy aimed at where it stands.
        player.playerChargeTime = 0.6f;
        // A blast that kills the enemies around its strike for the first levels; the code's 5 only scratches them.
        player.explosiveArrowDamage = 25f;
        // The volley falls on a small circle fast enough to meet the group the hail arrow struck; its code
        // defaults spread ten weak arrows over a circle twenty metres wide, where they hardly ever meet anyone.
        player.rainOfArrowsCountOfArrows = 40f;
        player.rainOfArrowsRadius = 3f;
        player.rainOfArrowsDamage = 20f;
        player.rainArrowsSpeed = 150f;
        // Arrows that met nothing go back to the pool instead of piling up for the rest of the level.
        player.rainArrowsHasLifetime = true;
        player.bows = [BowTemplate.Create()];
        player.arrows = [ArrowTemplate.Create()];
    }

    private static void Tune(EnemiesConfig enemies)
    {
        // Three hits: the crack stripes show at 2 and 1.
        enemies.shieldHealth = 3f;
        // Enemies toughen by 6% a level, about as fast as the skills an archer can afford grow; at the code's 10%
        // they outgrow the blast and the volley by the tenth level.
        enemies.defaultEnemyHeathMod = 1.06f;
        enemies.shieldEnemyHeathMod = 1.06f;
        enemies.bombEnemyHeathMod = 1.06f;
        // Five enemies through the gate lose the level: room for a slip in the busiest waves.
        enemies.gatesHealth = 5;
        // A bomb throws what it kills like a barrel does.
        enemies.bombForce = 2400f;
        // A walk, not a march: at the code's 2 m/s an enemy walks out from under an arrow aimed at its head at the
        // draw, and a newcomer, who does not lead, loses the first level.
        enemies.defaultEnemySpeed = 1.3f;
        enemies.shieldEnemySpeed = 1.3f;
        enemies.bombEnemySpeed = 1.3f;
    }

    private static void Tune(LevelsConfig levels)
    {
        levels.delaySpawnFirsEnemyFromGameStart = 3f;
        levels.delaySpawnEnemyFromEnemy = 3f;
        levels.Gold_for_level = 100;
        levels.Gold_for_headshot = 10;
        levels.Gold_for_masskillenemy = 25;
        // Blasts push from two units below, so what they throw goes up as well as out; a ragdoll part
        // weighs 5, so a barrel's push throws it at about 8 units per second.
        levels.Height_Explosion_Y_Up = 2;
        levels.Explode_Arrow_Force = 1500f;
        levels.ExplosinRadiusTNTonLevel = 7f;
        levels.ExplosinForceTNTonLevel = 2400f;
    }

    private static void Tune(AdsSettings ads)
    {
        ads.LevelCompleteMoneyReward = 100;
        ads.LeveleCompleteRewardMultiply = 3;
        ads.StoreMoneyReward = 150;
    }

    private static void Tune(AudioSettings audio)
    {
        // The main track steps back under a side track and comes back after it.
        audio.fadeInTime = 0.5f;
        audio.fadeInVolume = 0.2f;
        audio.fadeOutTime = 1.5f;
        audio.fadeOutVolume = 1f;
        SoundBank.Instance.AddTo(audio);
    }
}

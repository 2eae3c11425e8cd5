/*
 * Runs four rules over a table in which each row describes one flag through delegates, so the test
 * bodies never name a concrete property. A unique flag is carried by at most one entity, its
 * holder. The context setter creates and destroys that entity, while the entity setter marks an
 * entity that already exists. The tests follow both routes and compare what the context reports
 * with the state of the entities. Each case starts from new Contexts, so the entity counts begin
 * at zero.
 */
namespace Game.Tests.Model;

/// <summary>The nineteen unique flags of the Game context, through their context accessors.</summary>
public class GameModelUniqueFlagTests
{
    /// <summary>
    /// Get, Set and Holder go through the context; OnEntity and SetOnEntity go straight to an
    /// entity. All five must refer to the same flag, otherwise a row would compare unrelated
    /// properties.
    /// </summary>
    public sealed record UniqueFlag(
        string Name,
        Func<GameContext, bool> Get,
        Action<GameContext, bool> Set,
        Func<GameContext, GameEntity?> Holder,
        Func<GameEntity, bool> OnEntity,
        Action<GameEntity, bool> SetOnEntity)
    {
        /// <summary>
        /// Gives a test case the flag's short name; the text a record builds by default would list
        /// the delegates too.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Property prefixes differ between flags: isStatic, upgrade or is. The holder property leaves
    /// the prefix out, so isStaticCurrentGame goes with currentGameEntity and upgradePlayerSkil
    /// with playerSkilEntity. Names keep the spelling of the component, including the lower-case
    /// wawe.
    /// </summary>
    public static TheoryData<UniqueFlag> Flags => new()
    {
        new UniqueFlag("CurrentGame", c => c.isStaticCurrentGame, (c, v) => c.isStaticCurrentGame = v, c => c.currentGameEntity, e => e.isStaticCurrentGame, (e, v) => e.isStaticCurrentGame = v),
        new UniqueFlag("CurrentGameLevel", c => c.isStaticCurrentGameLevel, (c, v) => c.isStaticCurrentGameLevel = v, c => c.currentGameLevelEntity, e => e.isStaticCurrentGameLevel, (e, v) => e.isStaticCurrentGameLevel = v),
        new UniqueFlag("CurrentPlayerData", c => c.isStaticCurrentPlayerData, (c, v) => c.isStaticCurrentPlayerData = v, c => c.currentPlayerDataEntity, e => e.isStaticCurrentPlayerData, (e, v) => e.isStaticCurrentPlayerData = v),
        new UniqueFlag("AdsCompleteLevelReward", c => c.isStaticAdsCompleteLevelReward, (c, v) => c.isStaticAdsCompleteLevelReward = v, c => c.adsCompleteLevelRewardEntity, e => e.isStaticAdsCompleteLevelReward, (e, v) => e.isStaticAdsCompleteLevelReward = v),
        new UniqueFlag("AdsPartStoreItemReward", c => c.isStaticAdsPartStoreItemReward, (c, v) => c.isStaticAdsPartStoreItemReward = v, c => c.adsPartStoreItemRewardEntity, e => e.isStaticAdsPartStoreItemReward, (e, v) => e.isStaticAdsPartStoreItemReward = v),
        new UniqueFlag("AdsRevivalReward", c => c.isStaticAdsRevivalReward, (c, v) => c.isStaticAdsRevivalReward = v, c => c.adsRevivalRewardEntity, e => e.isStaticAdsRevivalReward, (e, v) => e.isStaticAdsRevivalReward = v),
        new UniqueFlag("AdsStoreReward", c => c.isStaticAdsStoreReward, (c, v) => c.isStaticAdsStoreReward = v, c => c.adsStoreRewardEntity, e => e.isStaticAdsStoreReward, (e, v) => e.isStaticAdsStoreReward = v),
        new UniqueFlag("StoreSimpleCatalog", c => c.isStaticStoreSimpleCatalog, (c, v) => c.isStaticStoreSimpleCatalog = v, c => c.storeSimpleCatalogEntity, e => e.isStaticStoreSimpleCatalog, (e, v) => e.isStaticStoreSimpleCatalog = v),
        new UniqueFlag("StorePremiumCatalog", c => c.isStaticStorePremiumCatalog, (c, v) => c.isStaticStorePremiumCatalog = v, c => c.storePremiumCatalogEntity, e => e.isStaticStorePremiumCatalog, (e, v) => e.isStaticStorePremiumCatalog = v),
        new UniqueFlag("FireArrowSkil", c => c.upgradeFireArrowSkil, (c, v) => c.upgradeFireArrowSkil = v, c => c.fireArrowSkilEntity, e => e.upgradeFireArrowSkil, (e, v) => e.upgradeFireArrowSkil = v),
        new UniqueFlag("PlayerSkil", c => c.upgradePlayerSkil, (c, v) => c.upgradePlayerSkil = v, c => c.playerSkilEntity, e => e.upgradePlayerSkil, (e, v) => e.upgradePlayerSkil = v),
        new UniqueFlag("RainOfArrowsSkil", c => c.upgradeRainOfArrowsSkil, (c, v) => c.upgradeRainOfArrowsSkil = v, c => c.rainOfArrowsSkilEntity, e => e.upgradeRainOfArrowsSkil, (e, v) => e.upgradeRainOfArrowsSkil = v),
        new UniqueFlag("TowerSkil", c => c.upgradeTowerSkil, (c, v) => c.upgradeTowerSkil = v, c => c.towerSkilEntity, e => e.upgradeTowerSkil, (e, v) => e.upgradeTowerSkil = v),
        new UniqueFlag("Player", c => c.isPlayer, (c, v) => c.isPlayer = v, c => c.playerEntity, e => e.isPlayer, (e, v) => e.isPlayer = v),
        new UniqueFlag("Weapon", c => c.isWeapon, (c, v) => c.isWeapon = v, c => c.weaponEntity, e => e.isWeapon, (e, v) => e.isWeapon = v),
        new UniqueFlag("Camera", c => c.isCamera, (c, v) => c.isCamera = v, c => c.cameraEntity, e => e.isCamera, (e, v) => e.isCamera = v),
        new UniqueFlag("EnemyUiMarkers", c => c.isEnemyUiMarkers, (c, v) => c.isEnemyUiMarkers = v, c => c.enemyUiMarkersEntity, e => e.isEnemyUiMarkers, (e, v) => e.isEnemyUiMarkers = v),
        new UniqueFlag("wawe", c => c.iswawe, (c, v) => c.iswawe = v, c => c.waweEntity, e => e.iswawe, (e, v) => e.iswawe = v),
        new UniqueFlag("NavMesh", c => c.isNavMesh, (c, v) => c.isNavMesh = v, c => c.navMeshEntity, e => e.isNavMesh, (e, v) => e.isNavMesh = v),
    };

    /// <summary>
    /// The entity count goes 0, 1, 1, 0. The second true must find the existing holder, and false
    /// must remove the whole entity, not just the flag on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void Setting_true_twice_creates_one_holder_and_false_destroys_it(UniqueFlag flag)
    {
        var game = new Contexts().game;
        Assert.False(flag.Get(game));
        Assert.Null(flag.Holder(game));

        flag.Set(game, true);
        // Taken before the second true, so that the later Same check would notice a holder that
        // had been replaced.
        var holder = flag.Holder(game);
        flag.Set(game, true);

        Assert.NotNull(holder);
        Assert.Same(holder, flag.Holder(game));
        Assert.True(flag.OnEntity(holder));
        Assert.Equal(1, game.count);

        flag.Set(game, false);

        Assert.False(flag.Get(game));
        Assert.Null(flag.Holder(game));
        // The old reference is asked directly, because the context no longer leads to this entity.
        Assert.False(holder.isEnabled);
        Assert.Equal(0, game.count);
    }

    /// <summary>
    /// Clearing an absent flag must neither create an entity nor touch others. The bystander
    /// carries no flag and has to stay the only entity.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void Setting_false_without_a_holder_does_nothing(UniqueFlag flag)
    {
        var game = new Contexts().game;
        var bystander = game.CreateEntity();

        flag.Set(game, false);

        Assert.Null(flag.Holder(game));
        Assert.True(bystander.isEnabled);
        Assert.Equal(1, game.count);
    }

    /// <summary>
    /// The context finds its holder by the flag, not by remembering which entity its own setter
    /// made. An entity marked directly is therefore reported by both Get and Holder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void A_flag_set_on_an_existing_entity_makes_it_the_holder(UniqueFlag flag)
    {
        var game = new Contexts().game;
        var entity = game.CreateEntity();

        flag.SetOnEntity(entity, true);

        Assert.True(flag.Get(game));
        Assert.Same(entity, flag.Holder(game));

        // A holder already exists, so the context setter must accept it; creating another would
        // raise the count to 2.
        flag.Set(game, true);
        Assert.Equal(1, game.count);
    }

    /// <summary>
    /// The entity setter does not enforce uniqueness: marking a second entity goes through without
    /// an exception. The conflict surfaces when the context is asked for the single holder, so the
    /// error can appear far from the code that caused it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void Two_holders_make_the_holder_lookup_a_usage_error(UniqueFlag flag)
    {
        var game = new Contexts().game;
        flag.SetOnEntity(game.CreateEntity(), true);
        flag.SetOnEntity(game.CreateEntity(), true);

        // ThrowsAny also accepts exceptions derived from EcsException.
        Assert.ThrowsAny<Ecs.EcsException>(() => flag.Holder(game));
    }
}

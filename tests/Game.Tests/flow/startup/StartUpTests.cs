/*
 * Checks the start of the game from building its entities to the first saved records. Start
 * creates the entities and flags the keyed ones for loading; the first Execute loads or creates
 * their data, opens the main menu and requests the player's level; the second frame stores
 * whatever was freshly created. Tests therefore fill the preferences and the configuration before
 * Start, and choose between Start alone, Execute and RunFrames according to the step they look at.
 * Skills and SkillKeys list the four skills in the same order.
 */
using Core.Configs;
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;

namespace Game.Tests.Flow.StartUp;

/// <summary>From empty contexts to the main menu with the player's level requested, on a first and a later start.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// The exact stored text, compared character by character, so the alphabetical order of the
    /// names matters as well as the values. The game loop count starts at 1, the others at 0.
    /// </summary>
    private const string FreshPlayer =
        "{\"Core.Components.PlayerCountGameLoopsComponent\":1,\"Core.Components.PlayerCountStartGamesComponent\":0,"
        + "\"Core.Components.PlayerGameLevelComponent\":0,\"Core.Components.PlayerMoneyComponent\":0,\"Core.Components.PlayerTotalScoreComponent\":0}";

    /// <summary>
    /// A fresh skill has level 1 and the base cost of 50 from the test configuration. Only the
    /// level is followed by a comma, which a later test uses to change it alone.
    /// </summary>
    private const string FreshSkill =
        "{\"Main.MetaModule.Components.SpellLevelComponent\":1,\"Main.MetaModule.Components.SpellUpgradeCostComponent\":50}";

    /// <summary>
    /// The keys under which the skills are stored, in the spelling the game uses; saved data is
    /// found only under exactly these strings.
    /// </summary>
    private static readonly string[] SkillKeys = ["FireArrowUpgrade", "RainOfArrowUpgrade", "TowerUpgrad", "PlayerUpgrad"];

    private readonly FlowGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Building_the_group_creates_the_seventeen_unique_entities_in_order_and_nothing_else()
    {
        // Start alone runs no frame, so only what building the group creates is counted.
        _game.Start();

        var state = Assert.Single(_game.contexts.state.GetEntities());
        Assert.True(state.isStaticAppState);
        var game = _game.contexts.game;
        // Sixteen entities of the game context in the order of their creation; the app state,
        // checked above, lives in its own context. Moving or adding a creation step means changing
        // this list.
        GameEntity?[] expected =
        [
            game.currentGameLevelEntity, game.currentGameEntity, game.currentPlayerDataEntity, game.enemyUiMarkersEntity,
            game.adsCompleteLevelRewardEntity, game.adsPartStoreItemRewardEntity, game.adsRevivalRewardEntity, game.adsStoreRewardEntity,
            game.storeSimpleCatalogEntity, game.storePremiumCatalogEntity, game.weaponEntity, game.fireArrowSkilEntity,
            game.rainOfArrowsSkilEntity, game.towerSkilEntity, game.playerSkilEntity, game.cameraEntity,
        ];
        // Sorting by creation index makes the comparison check the order, and comparing the whole
        // sequence also rejects any extra entity.
        Assert.Equal(expected, game.GetEntities().OrderBy(e => e.creationIndex));
        Assert.NotNull(_game.contexts.input.touchDataEntity);
    }

    [Fact]
    public void A_first_start_creates_fresh_data_opens_the_main_menu_and_requests_level_0_in_the_first_frame()
    {
        _game.Start();

        // Runs only the execute half of the frame, so the results are read before that frame's
        // Cleanup.
        _game.Execute();

        var player = _game.player;
        Assert.Equal((0, 0, 0, 0, 1), (player.playerTotalScore.value, player.playerGameLevel.value, player.playerMoney.value,
            player.playerCountStartGames.value, player.playerCountGameLoops.value));
        foreach (var skill in Skills())
        {
            Assert.Equal((1, 50), (skill.spellLevel.value, skill.spellUpgradeCost.value));
        }

        Assert.True(_game.appState.transitionMainMenu);
        Assert.Equal(0, _game.level.levelLoadRequest.value);
        var texts = _game.messages.Select(m => m.text).ToList();
        Assert.Contains("<color=#FFFFFF>Созданны новые данные игрока</color>", texts);
        Assert.All(SkillKeys, key => Assert.Contains("<color=#FFFFFF>Созданы новые данные для спела " + key + "</color>", texts));
        Assert.Empty(_game.errors);
    }

    [Fact]
    public void The_second_frame_stores_the_fresh_player_and_skills_in_the_exact_format()
    {
        _game.Start();

        // The first frame creates the data and the second one saves it, so a single frame would be
        // too early for these checks.
        _game.RunFrames(2);

        Assert.Equal(FreshPlayer, _game.Stored("playerData"));
        Assert.All(SkillKeys, key => Assert.Equal(FreshSkill, _game.Stored(key)));
        Assert.Contains("<color=#FFFFFF>Данные: playerData сохранены</color>", _game.messages.Select(m => m.text));
    }

    [Fact]
    public void A_later_start_applies_the_stored_values_saves_nothing_and_requests_the_stored_level()
    {
        // Apart from the total score, the numbers differ from those of a fresh player, so a value
        // of 7 or 350 can only come from this record.
        _game.preferences.SetString("playerData",
            "{\"Core.Components.PlayerCountGameLoopsComponent\":2,\"Core.Components.PlayerCountStartGamesComponent\":12,"
            + "\"Core.Components.PlayerGameLevelComponent\":7,\"Core.Components.PlayerMoneyComponent\":350,\"Core.Components.PlayerTotalScoreComponent\":0}");
        foreach (var key in SkillKeys)
        {
            // The pattern matches only the level, since the cost is followed by a brace: each
            // skill becomes level 3 with cost 50.
            _game.preferences.SetString(key, FreshSkill.Replace(":1,", ":3,"));
        }

        _game.Start();
        _game.Execute();

        Assert.Equal(7, _game.level.levelLoadRequest.value);
        Assert.Equal(350, _game.player.playerMoney.value);
        Assert.All(Skills(), skill => Assert.Equal(3, skill.spellLevel.value));
        // Finishes the first frame and runs the second, the one in which a fresh start would save;
        // only then does the absence of a save message mean anything.
        _game.Cleanup();
        _game.RunFrame();
        // The short stem covers both spellings of the created message, the player's and the
        // skills'.
        Assert.DoesNotContain(_game.messages, m => m.text.Contains("сохранены") || m.text.Contains("Созда"));
    }

    [Fact]
    public void Stored_player_data_with_no_stored_skills_keeps_the_player_and_starts_the_skills_fresh()
    {
        // Changes only the gold from 0 to 90 and leaves the skill keys absent, so the player loads
        // while each skill fails to load on its own.
        _game.preferences.SetString("playerData", FreshPlayer.Replace("PlayerMoneyComponent\":0", "PlayerMoneyComponent\":90"));

        _game.Start();
        _game.RunFrames(2);

        Assert.Equal(90, _game.player.playerMoney.value);
        Assert.All(SkillKeys, key => Assert.Equal(FreshSkill, _game.Stored(key)));
        Assert.DoesNotContain(_game.messages, m => m.text.Contains("Созданны новые данные игрока"));
    }

    [Fact]
    public void Skills_start_at_the_whole_part_of_their_configured_base_costs()
    {
        // The fractions are cut, not rounded: 50.9 becomes 50 and 80.5 becomes 80. Four different
        // costs also show that each skill reads its own setting.
        _game.config.playerConfig.explosiveArrowUpgradeCost = 50.9f;
        _game.config.playerConfig.rainOfArrowsUpgradeCost = 70f;
        _game.config.playerConfig.towerConfig.towerUpgradeCost = 80.5f;
        _game.config.playerConfig.playerUpgradeCost = 90;

        _game.Start();
        _game.Execute();

        Assert.Equal([50, 70, 80, 90], Skills().Select(s => s.spellUpgradeCost.value));
    }

    [Fact]
    public void The_player_key_comes_from_the_settings_and_the_store_items_get_keys_by_catalogue_and_position()
    {
        // Set before Start, because the entities receive their keys while the group is being
        // built.
        _game.config.gameSettings.playerDataKey = "profileA";
        _game.config.storeCatalogStorage.SimpleStoreCatalog.items = [new SimpleStoreItem(), new SimpleStoreItem()];
        _game.config.storeCatalogStorage.PremiumStoreCatalog.items = [new PremiumStoreItem()];

        _game.Start();

        var game = _game.contexts.game;
        var keyed = game.GetEntities().Where(e => e.hasDataKey).OrderBy(e => e.creationIndex).Select(e => e.dataKey.value);
        // Item entities come after the skills, and their keys are made of the catalogue's name,
        // "Item_" and the position counted from 0. Reordering a catalogue therefore moves saved
        // data to another item.
        Assert.Equal(["profileA", "SimpleStore", "PremiumStore", .. SkillKeys, "SimpleStoreItem_0", "SimpleStoreItem_1", "PremiumStoreItem_0"], keyed);
        var items = game.GetEntities().Where(e => e.hasStoreSimpleItem).Select(e => e.storeSimpleItem.value);
        Assert.Equal(_game.config.storeCatalogStorage.SimpleStoreCatalog.items, items);
        // Same, not Equal: the entity refers to the configured item itself rather than to a copy.
        Assert.Same(_game.config.storeCatalogStorage.PremiumStoreCatalog.items[0], Assert.Single(game.GetEntities(), e => e.hasStorePremiumItem).storePremiumItem.value);
        // Still before the first frame, each entity with a key must already carry the request to
        // load, or its stored data would not be read.
        Assert.All(game.GetEntities().Where(e => e.hasDataKey), e => Assert.True(e.systemTriggerLoadData));
    }

    [Fact]
    public void Empty_catalogues_give_only_the_catalogue_entities_a_key_and_a_load()
    {
        _game.Start();

        Assert.DoesNotContain(_game.contexts.game.GetEntities(), e => e.hasStoreSimpleItem || e.hasStorePremiumItem);
        Assert.Equal("SimpleStore", _game.contexts.game.storeSimpleCatalogEntity!.dataKey.value);
        Assert.Equal("PremiumStore", _game.contexts.game.storePremiumCatalogEntity!.dataKey.value);
    }

    [Fact]
    public void The_advert_rewards_get_their_starting_values_once_the_advertising_service_is_ready()
    {
        _game.config.adsSettings.LeveleCompleteRewardMultiply = 3;
        _game.config.adsSettings.StoreMoneyReward = 50;
        _game.Start();
        // Flagged before the first frame, so one RunFrame is enough for the rewards to take their
        // values.
        _game.contexts.advertisement.CreateEntity().isAdvertisementServiceInitialized = true;

        _game.RunFrame();

        var game = _game.contexts.game;
        // The order matters below: index 0 alone is checked for the multiplier, index 1 for the
        // gold, and 2 and 3 must have neither.
        GameEntity[] offers = [game.adsCompleteLevelRewardEntity!, game.adsStoreRewardEntity!, game.adsPartStoreItemRewardEntity!, game.adsRevivalRewardEntity!];
        Assert.All(offers, offer => Assert.Equal((0, true), (offer.adsShowCounter.value, offer.adsActiveState.value)));
        Assert.Equal(3, offers[0].rewardMultiply.value);
        Assert.Equal(50, offers[1].moneyReward.value);
        Assert.False(offers[2].hasRewardMultiply || offers[2].hasMoneyReward || offers[3].hasRewardMultiply || offers[3].hasMoneyReward);
    }

    [Fact]
    public void A_pause_change_reaches_the_app_metrics_service_and_a_focus_change_only_goes_away()
    {
        _game.Start();
        var service = new RecordingAppMetricaService();
        // The service is set before the events are created, so that it is there to receive them in
        // the frame that handles them.
        _game.contexts.analytic.SetAppMetricaService(service);
        _game.contexts.analytic.CreateEntity().AddApplicationFocusOrvoEvent(false);
        _game.contexts.analytic.CreateEntity().AddApplicationPauseOrvoEvent(true);
        _game.contexts.analytic.CreateEntity().AddApplicationPauseOrvoEvent(false);

        _game.RunFrame();

        // The two pause events arrive in the order they were created, and the focus event leaves
        // no entry among them.
        Assert.Equal([true, false], service.pauses);
        // Only the service's own entity is left, so the three event entities are gone after one
        // frame.
        Assert.Equal(_game.contexts.analytic.appMetricaServiceEntity, Assert.Single(_game.contexts.analytic.GetEntities()));
    }

    /// <summary>
    /// Needs Start to have run, since the entities do not exist before. The order is the one of
    /// SkillKeys and of the expected costs, so the three must change together.
    /// </summary>
    private IEnumerable<GameEntity> Skills()
    {
        var game = _game.contexts.game;
        return [game.fireArrowSkilEntity!, game.rainOfArrowsSkilEntity!, game.towerSkilEntity!, game.playerSkilEntity!];
    }
}

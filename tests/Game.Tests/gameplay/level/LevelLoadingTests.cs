/*
 * Loads levels into a headless scene and checks the entities, enemy queues and choice of level
 * that result. A test may first replace the configured levels; LoadLevel then sets the player's
 * level, requests the load and runs the frame that builds it. Results are read from the entity
 * contexts, from the static reference to the current level view and from the logged messages. Kind
 * turns an entity's flags into a readable name, which lets tests compare creation order and
 * counts.
 */
using Content;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.LevelModule;
using static Content.Waves;

namespace Game.Tests.LevelModule;

[Collection(SharedContextsCollection.Name)]
public sealed class LevelLoadingTests : IDisposable
{
    private readonly LevelTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_load_creates_the_level_its_gate_spawn_points_firing_spot_props_and_structure_in_that_order()
    {
        // Start-up entities have the lowest creation indexes, so skipping this many leaves those
        // the load made, in the order it made them.
        var uniques = _scene.contexts.game.GetEntities().Length;

        _scene.LoadLevel();

        var created = _scene.contexts.game.GetEntities().OrderBy(static e => e.creationIndex).Skip(uniques).Select(Kind);
        Assert.Equal(["level", "wave", "navigation", "gate", "spawn point", "spawn point", "firing spot", "prop", "prop", "structure"], created);
        Assert.Empty(_scene.errors);
    }

    [Fact]
    public void The_loaded_level_is_described_by_its_entities()
    {
        _scene.LoadLevel();

        var view = Level_vew._in!;
        Assert.Same(view, _scene.contexts.game.GetGroup(GameMatcher.Level).GetSingleEntity()!.levelObjview.value);
        Assert.Equal(3f, _scene.gate.health.value);
        Assert.Same(view._gate_target_transform, _scene.gate.transform.value);
        Assert.Equal(12, _scene.currentLevel.enemyLevelAllWawe.value);
        Assert.Equal(LevelFrame.Ground, _scene.contexts.game.navMeshEntity!.levelHeight.value);
        Assert.Equal((1, 3), (_scene.waves.waweInfo.now_wawe, _scene.waves.waweInfo.all_wawe_lavel));
        var structure = _scene.contexts.game.GetGroup(GameMatcher.Collapsing_with_Explosion).GetSingleEntity()!;
        Assert.Equal(5, structure.childCount.value);
        Assert.Equal(7, structure.listRigidbody.value!.Count);
        Assert.All(structure.listRigidbody.value, static body => Assert.True(body.isKinematic));
        var prop = _scene.contexts.game.GetGroup(GameMatcher.TNT).GetEntities()[0];
        // The link must work both ways: from the entity to its view, and from the view's scene
        // object back to the same entity.
        Assert.Same(prop, prop.tNTView.view.sceneObject.GetBehaviour<EntityLink>()!.entity);
    }

    [Fact]
    public void Queues_keep_the_wave_order_and_count_turns_across_waves()
    {
        // Spawn point 1 gets a footman and a helmeted bomb carrier from the first wave and a
        // footman from the second. The shield bearer goes to point 0, and 7 matches neither of the
        // two points.
        _scene.UseLevel(TestLevels.With(2,
            Wave(Footman(1), ShieldBearer(0), BombCarrier(1, helmet: true)),
            Wave(Footman(7), Footman(1))));

        _scene.LoadLevel();

        var second = _scene.spawnPoints.GetEntities().Single(static p => p.spawnpointnumber.value == 1).listEnemy.value!;
        // Turns are counted per spawn point and do not restart with a wave: the second wave's
        // entry has turn 2, and the shield bearer at the other point uses up none.
        Assert.Equal([(0, 0, false), (0, 1, true), (1, 2, false)], second.Select(static e => (e._wawe, e._turn, e._shlem)));
        // The total covers all five enemies in the design, including the one meant for point 7.
        Assert.Equal(5, _scene.currentLevel.enemyLevelAllWawe.value);
    }

    [Fact]
    public void A_second_load_after_the_level_is_cleared_replaces_the_first_without_leftovers()
    {
        _scene.LoadLevel();
        var firstLevel = Level_vew._in!.sceneObject;
        // Taken before play starts, so it can be compared with the freshly loaded second level.
        var counts = CountKinds();
        _scene.gameStarted = true;
        // Waits for a live enemy, so the clear has more to remove than the level itself.
        _scene.RunUntil(() => _scene.enemies.count > 0);

        new Core.SystemsGroup.GameStateTransition.LevelCleaner(_scene.contexts).Clear();
        _scene.gameStarted = false;
        _scene.LoadLevel();

        // Checks the scene objects as well as the entities: the old root is destroyed and a single
        // level root remains.
        Assert.True(firstLevel.isDestroyed);
        Assert.Single(_scene.world.rootObjects, static root => root.name.StartsWith("Level_", StringComparison.Ordinal));
        Assert.Equal(counts, CountKinds());
        Assert.Equal(0, _scene.enemies.count);
        Assert.Equal(0, _scene.currentLevel.killEnemyOnLevel.value);
        Assert.Equal(0, _scene.currentLevel.headShotCount.value);
        Assert.Empty(_scene.errors);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_player_plays_the_configured_levels_in_order(int playerLevel, int expected)
    {
        _scene.LoadLevel(playerLevel);

        // The player's level is a zero-based index into the designs. The view's name is the
        // design's name behind a prefix, which is cut off here.
        Assert.Equal(LevelDesigns.All[expected].name, Level_vew._in!.name["Level_".Length..]);
    }

    [Fact]
    public void Beyond_the_configured_levels_every_other_level_comes_before_one_repeats_and_never_twice_in_a_row()
    {
        var played = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            // Player levels 4 to 15 lie past the last configured one, so the game has to choose a
            // level itself.
            _scene.LoadLevel(4 + i);
            played.Add(Level_vew._in!.name);
        }

        // Pairs each level played with its successor, which makes 11 pairs from 12 loads.
        Assert.All(played.Zip(played.Skip(1)), static pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(4, played.Take(4).Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void With_one_configured_level_the_player_beyond_it_plays_that_level(int playerLevel)
    {
        _scene.UseLevel(TestLevels.With(1, Wave(Footman(0))));

        _scene.LoadLevel(playerLevel);
        // With a single level the rule against playing one twice in a row cannot be met; the load
        // must still finish and pick it again.
        _scene.LoadLevel(playerLevel + 1);

        Assert.NotNull(Level_vew._in);
        Assert.Empty(_scene.errors);
    }

    [Fact]
    public void With_no_configured_level_a_load_is_reported_and_builds_nothing()
    {
        // An empty list must end in one logged error and no level entity, not in an exception.
        _scene.config.levelsConfig.levels = [];

        _scene.LoadLevel();

        Assert.Single(_scene.errors);
        Assert.Empty(_scene.contexts.game.GetGroup(GameMatcher.Level));
    }

    [Fact]
    public void A_level_without_its_ground_marker_has_ground_height_0_and_says_so()
    {
        var design = TestLevels.With(1, Wave(Footman(0)));
        var template = LevelTemplates.Create(design);
        // The object stays in place under its name and loses just its tag, so the ground height
        // must be looked up by tag.
        template.transform.Find("GroundHeight")!.sceneObject.tag = SceneObject.Untagged;
        // Set directly because UseLevel would build a new template with the tag intact.
        _scene.config.levelsConfig.levels = [template];

        _scene.LoadLevel();

        Assert.Equal(0f, _scene.contexts.game.navMeshEntity!.levelHeight.value);
        Assert.Contains(_scene.messages, static m => m.level == LogLevel.Warning && m.text.Contains("LevelH"));
    }

    /// <summary>
    /// The first matching flag decides. Anything unexpected becomes "other", so a stray entity
    /// shows up in the comparisons.
    /// </summary>
    private static string Kind(GameEntity entity) => entity switch
    {
        { isLevel: true } => "level",
        { iswawe: true } => "wave",
        { isNavMesh: true } => "navigation",
        { isGate: true } => "gate",
        { isSpawnpoint: true } => "spawn point",
        { isPlayerGate: true } => "firing spot",
        { isTNT: true } => "prop",
        { isCollapsing_with_Explosion: true } => "structure",
        _ => "other",
    };

    // The clear request leaves its entity behind without components; only entities that hold something count.
    private Dictionary<string, int> CountKinds() =>
        _scene.contexts.game.GetEntities().Where(static e => e.GetComponentIndices().Length > 0)
            .GroupBy(Kind).ToDictionary(static g => g.Key, static g => g.Count());
}

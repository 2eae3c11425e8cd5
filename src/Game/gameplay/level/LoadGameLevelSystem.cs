/*
 * Each run ends in LoadLevel, which resets the counters, picks and instantiates a template, then
 * fills the game context from the new Level_vew. The current level, player data and fire arrow
 * entities must exist before the first run, as they are used without a check. What outlives a load
 * is held in fields: the chooser's bag, the level object to destroy next time, the wave entity and
 * the navigation surface. First-load branches add components and later ones replace them, so a
 * component added in one branch needs its counterpart in the other.
 */
using Core;
using Core.Configs;
using Ecs;
using Engine;
using Main.ExplosionsModule;

namespace Main.LevelModule;

/// <summary>
/// Builds the player's current level when a load is asked for: the level object from its template, the
/// navigation surface, and the entities of the level, its gate, spawn points, firing spot, explosive props
/// and destructible structures. The wave and navigation entities are made by the first load and kept.
/// </summary>
public sealed class LoadGameLevelSystem : ReactiveSystem<GameEntity>
{
    public const string LevelHeightTag = "LevelH";

    private readonly Contexts _contexts;
    private readonly LevelChooser _chooser = new();
    /// <summary>
    /// Raised only once a level object stands, so 0 means that the counters have not been added
    /// yet.
    /// </summary>
    private int _loadCount;
    private SceneObject? _levelObject;
    private GameEntity? _waveEntity;
    private NavMeshSurface? _navMeshSurface;

    public LoadGameLevelSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelLoadRequest.Added());

    protected override bool Filter(GameEntity entity) => true;

    // However many requests came, one level is built.
    protected override void Execute(List<GameEntity> entities) => LoadLevel();

    private void LoadLevel()
    {
        var game = _contexts.game;
        var levelsConfig = RootConfig.Instance.levelsConfig;
        var levelCount = levelsConfig.GetLevelCount;
        // Leaves before anything is touched, so the level in play stays as it is. It also keeps
        // Choose from returning its -1 for an empty list, which would fail as an index.
        if (levelCount == 0)
        {
            Dbg.LogError("LevelsConfig has no levels: nothing to load.");
            return;
        }

        var currentLevel = game.currentGameLevelEntity!;
        var playerLevel = game.currentPlayerDataEntity!.playerGameLevel.value;
        // Holds the player's own level, not the index of the template built. With 5 levels and a
        // player at level 7, this stores 7 while the chooser draws a template from 0 to 4.
        currentLevel.ReplaceLevelIndex(playerLevel);
        currentLevel.ReplaceMoneyReward(0);
        if (_loadCount == 0)
        {
            currentLevel.AddHeadShotCount(0);
            currentLevel.AddXKillCount(0);
        }
        else
        {
            _levelObject?.Destroy();
            currentLevel.ReplaceHeadShotCount(0);
            currentLevel.ReplaceXKillCount(0);
        }

        var levelEntity = game.CreateEntity();
        levelEntity.isLevel = true;

        var template = levelsConfig.levels![_chooser.Choose(playerLevel, levelCount)];
        // Each template's sceneBuildIndex is a position in the render settings collection, so it
        // must stay within that collection's range.
        RootConfig.Instance.scenesRenderSettingsConfig.sceneRenderSettings[template.sceneBuildIndex].ApplyRenderSettings();
        var view = Scene.Instantiate(template);
        _levelObject = view.sceneObject;
        levelEntity.AddLevelObjview(view);
        _loadCount++;

        // Everything from here on reads the instantiated view, not the template, so the transforms
        // stored in entities belong to objects in the scene.
        SetUpWavesAndCounters(view);
        BuildNavigation();
        CreateGate(view);
        CreateSpawnPoints(view);
        CreatePlayerSpot(view);
        CreateExplosiveProps(view);
        CreateDestructibleStructures(view);
    }

    private void SetUpWavesAndCounters(Level_vew view)
    {
        var game = _contexts.game;
        var currentLevel = game.currentGameLevelEntity!;
        var fireArrow = game.fireArrowSkilEntity!;
        var waves = view._WaveList.Count;
        if (waves == 0)
            Dbg.LogError($"The level '{view.name}' has no waves.");

        var enemies = SpawnQueues.EnemyCount(view._WaveList);
        if (_waveEntity is null)
        {
            // Raising the flag is what brings the wave entity into being, so it must come before
            // the entity is fetched on the next line.
            game.iswawe = true;
            _waveEntity = game.waweEntity!;
            _waveEntity.AddWaweInfo(1, waves, false, 0);
            _waveEntity.AddTimer(0f);
            currentLevel.AddEnemyLevelAllWawe(enemies);
            currentLevel.AddKillEnemyOnLevel(0);
            fireArrow.AddReloadSpell(0f, 1f);
            fireArrow.AddSpellReady(false);
            return;
        }

        _waveEntity.ReplaceWaweInfo(1, waves, false, 0);
        currentLevel.ReplaceEnemyLevelAllWawe(enemies);
        currentLevel.ReplaceKillEnemyOnLevel(0);
        fireArrow.ReplaceReloadSpell(0f, 1f);
        fireArrow.ReplaceSpellReady(false);
    }

    private void BuildNavigation()
    {
        var game = _contexts.game;
        if (_navMeshSurface is null)
        {
            var surfaceObject = Scene.Instantiate(RootConfig.Instance.levelsConfig.navMeshPrefab!);
            _navMeshSurface = surfaceObject.GetBehaviour<NavMeshSurface>()!;
            game.isNavMesh = true;
            game.navMeshEntity!.AddNavMeshView(_navMeshSurface);
            // Gives the component a first value; the measured ground height replaces it before
            // this method ends.
            game.navMeshEntity.AddLevelHeight(0f);
        }

        // The surface object is reused, but its mesh is built anew on each load because the
        // level's geometry has changed.
        _navMeshSurface.BuildNavMesh();
        game.navMeshEntity!.ReplaceLevelHeight(GroundHeight());
    }

    // The first child of the object tagged "LevelH" marks the ground.
    private static float GroundHeight()
    {
        var marker = Scene.FindByTag(LevelHeightTag);
        // The height is read from the child, not from the tagged object itself, so a tagged object
        // without children falls through to the warning and 0.
        if (marker is not null && marker.transform.childCount > 0)
            return marker.transform.GetChild(0).position.Y;
        Dbg.LogWarning($"The level has no object tagged \"{LevelHeightTag}\" with a child: its ground is taken at height 0.");
        return 0f;
    }

    private void CreateGate(Level_vew view)
    {
        var gatesHealth = (float)RootConfig.Instance.enemiesConfig.gatesHealth;
        var gate = _contexts.game.CreateEntity();
        gate.isGate = true;
        // The same figure fills both arguments, so a gate starts each level at full health.
        gate.AddHealth(gatesHealth, gatesHealth);
        gate.AddTransform(view._gate_target_transform);
    }

    private void CreateSpawnPoints(Level_vew view)
    {
        // The number is the place in the list, which Item_wave.point refers to: the third point
        // gets number 2. Reordering the list without renumbering the waves would send enemies out
        // of other points.
        for (var number = 0; number < view._All_Spwan_points.Count; number++)
        {
            var spawnPoint = _contexts.game.CreateEntity();
            spawnPoint.isSpawnpoint = true;
            spawnPoint.AddTransform(view._All_Spwan_points[number].transform);
            spawnPoint.AddSpawnpointnumber(number);
            spawnPoint.AddListEnemy(SpawnQueues.For(number, view._WaveList));
            spawnPoint.AddNowTurnSpawn(0);
            spawnPoint.AddLastTimeSpawn(0f);
        }
    }

    private void CreatePlayerSpot(Level_vew view)
    {
        var spot = _contexts.game.CreateEntity();
        spot.isPlayerGate = true;
        // Stores the position as a value, unlike the gate's transform, so the spot does not follow
        // the object if it moves later.
        spot.AddTransformPosition(view._PlayerGate_transform.position);
    }

    private void CreateExplosiveProps(Level_vew view)
    {
        var levelsConfig = RootConfig.Instance.levelsConfig;
        var props = view._Parent_All_TNT;
        for (var i = 0; i < props.childCount; i++)
        {
            var child = props.GetChild(i).sceneObject;
            // Each direct child must carry a TNT_view; one without it stops the load at the
            // transform read below.
            var tntView = child.GetBehaviour<TNT_view>()!;
            var prop = _contexts.game.CreateEntity();
            // The link lets SearchArrowHitBomb get from the object an arrow struck to this entity.
            child.Link(prop);
            prop.isTNT = true;
            prop.AddTNTView(tntView);
            prop.AddTransform(tntView.transform);
            // False means not yet set off. Arrow hits and chained blasts both test this flag and
            // raise it, so a prop goes off once.
            prop.AddDetonatePlayerExplodeBomb(false);
            prop.AddExplosionOptions(new Explosion_options
            {
                _Radius = levelsConfig.ExplosinRadiusTNTonLevel,
                _Force = levelsConfig.ExplosinForceTNTonLevel,
                _Forcemode = ForceMode.Force,
                _damage = 0f,
            });
        }
    }

    private void CreateDestructibleStructures(Level_vew view)
    {
        var structures = view._Parent_All_Destroy_Object;
        for (var i = 0; i < structures.childCount; i++)
        {
            var child = structures.GetChild(i);
            var collapsingView = child.sceneObject.GetBehaviour<Collapsing_object_view>()!;
            var structure = _contexts.game.CreateEntity();
            structure.isCollapsing_with_Explosion = true;
            structure.AddTransform(collapsingView.transform);
            structure.AddCollapsing_view(collapsingView);
            // A childless structure is a single body. The child count stored here also steers
            // SearchExplodeTNT: 0 makes it push the one rigid body, anything else makes it go
            // through the list. It is not updated when parts are moved out later.
            if (child.childCount == 0)
            {
                var body = child.sceneObject.GetBehaviour<Rigidbody>()!;
                body.isKinematic = true;
                structure.AddRigidbody(body);
                structure.AddChildCount(0);
                continue;
            }

            structure.AddListRigidbody(null);
            structure.AddChildCount(child.childCount);
            structure.listRigidbody.value = PartBodies(child, collapsingView.Head_platform);
        }
    }

    // The supports first, then the parts resting on the head platform; all held still until a blast.
    private static List<Rigidbody> PartBodies(Transform structure, Transform? headPlatform)
    {
        // Direct children come first, then the head platform's own; nothing deeper is searched.
        // With 4 supports, a head platform beside them and 3 pieces on it, each with a body, the
        // list holds 8 although the child count is 5.
        var bodies = new List<Rigidbody>();
        AddChildBodies(structure, bodies);
        if (headPlatform is not null)
            AddChildBodies(headPlatform, bodies);
        // RecalculateStable counts a support whose body is not kinematic as lost, so one left
        // loose here would lower the stability from the start. With 4 supports worth 0.25 each,
        // two loose ones leave 0.5 and bring the head down.
        foreach (var body in bodies)
            body.isKinematic = true;
        return bodies;
    }

    private static void AddChildBodies(Transform parent, List<Rigidbody> bodies)
    {
        // A child without a rigid body is passed over, so blasts never push it on its own.
        for (var i = 0; i < parent.childCount; i++)
        {
            if (parent.GetChild(i).sceneObject.GetBehaviour<Rigidbody>() is { } body)
                bodies.Add(body);
        }
    }
}

using System.Numerics;
using Content;
using Core.Configs;
using Core.Services.GamePool;
using Ecs;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.BattleModule;
using Main.CameraModule;
using Main.LevelModule;

namespace Game.Tests.BattleModule;

/// <summary>
/// A headless scene with the shipped camera group, bow and arrow, the unique entities that start-up would
/// make, and the camera and battle groups run in the order of a frame with the events and the cleanup pass.
/// Touches come from the script; the first touch's phase is copied to the touch entity as the input group does.
/// </summary>
public sealed class BattleTestScene : IDisposable
{
    private readonly GameTestWorld _game;

    /// <param name="afterBattle">Builds more systems to run right after the battle group, once the scene's entities exist.</param>
    public BattleTestScene(float frameTime = 0.1f, Action<RootConfig>? tune = null, Func<Contexts, ISystem>? afterBattle = null)
    {
        _game = new GameTestWorld(frameTime);
        var config = RootConfig.Instance;
        config.gameSettings.minFov = 40f;
        config.gameSettings.maxFov = 60f;
        config.gameSettings.ThirdPersonCameraSensitivity = Vector2.One;
        config.gameSettings.ThirdPersonCameraInverseAxis = new Vector2Int(1, 1);
        config.playerConfig.bows = [BowTemplate.Create()];
        config.playerConfig.arrows = [ArrowTemplate.Create()];
        config.playerConfig.minShootPower = new Vector3(0f, 0f, 8f);
        config.playerConfig.maxShootPower = new Vector3(0f, 0f, 40f);
        config.playerConfig.delayBeforeOutToThirdPersonView = 4f;
        tune?.Invoke(config);

        var game = contexts.game;
        contexts.input.isTouchData = true;
        game.isWeapon = true;
        game.isCamera = true;
        game.upgradePlayerSkil = true;
        game.playerSkilEntity!.AddSpellLevel(1);
        game.isNavMesh = true;
        game.navMeshEntity!.AddLevelHeight(0f);

        cameraGroup = CameraGroupObject.Build(world);
        var systems = new Systems()
            .Add(new TouchPhaseFromInput(contexts))
            .Add(new CamerasGroupSystems(contexts))
            .Add(new BattleGroupSystems(contexts));
        if (afterBattle is not null)
            systems.Add(afterBattle(contexts));
        systems
            .Add(new PoolGroupSystems(contexts))
            .Add(new GameEventSystems(contexts))
            .Add(new GameCleanupSystems(contexts))
            .Add(new StateCleanupSystems(contexts));
        new SceneObject("[Systems]", world).AddBehaviour<SystemsRunner>().systems = systems;
    }

    public World world => _game.world;
    public ScriptedInput input => _game.input;
    public Contexts contexts => _game.contexts;
    public IEnumerable<LogMessage> errors => _game.errors;
    public CamerasGroupView cameraGroup { get; }
    public GameEntity weapon => contexts.game.weaponEntity!;
    public GameEntity camera => contexts.game.cameraEntity!;
    public TestCamera rig => cameraGroup.GetBehaviour<TestCamera>()!;
    public float frameTime => world.time.deltaTime;

    public void RunFrames(int count = 1) => _game.RunFrames(count);

    /// <summary>A level object comes into being, as a level load makes one.</summary>
    public void LoadLevel()
    {
        var level = new SceneObject("Level", world).AddBehaviour<Level_vew>();
        contexts.game.CreateEntity().AddLevelObjview(level);
    }

    /// <summary>Loads a level and waits until the first arrow is nocked.</summary>
    public void LoadLevelAndNock()
    {
        LoadLevel();
        RunFrames();
        while (!weapon.hasArrow)
            RunFrames();
    }

    /// <summary>Asks for first person and waits until the weapon is usable.</summary>
    public void EnterFirstPerson()
    {
        camera.isCameraRequestFirstPersonState = true;
        for (var i = 0; i < 100 && !weapon.isWeaponStateActivate; i++)
            RunFrames();
        Assert.True(weapon.isWeaponStateActivate, "the weapon did not become usable");
    }

    public void TouchDown() => input.TouchDown(new Vector2(640f, 360f));

    public void Dispose() => _game.Dispose();

    private sealed class TouchPhaseFromInput(Contexts contexts) : IExecuteSystem
    {
        public void Execute()
        {
            if (Input.touchCount > 0)
                contexts.input.touchDataEntity!.ReplaceTouchPhase(Input.GetTouch(0).phase);
        }
    }
}

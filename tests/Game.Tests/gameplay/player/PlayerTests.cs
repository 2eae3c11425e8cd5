/*
 * Runs the player, camera, event and cleanup systems against a test world and checks the character
 * they build. The constructor sets the config and the entities the systems rely on, then defines
 * one frame as a world frame, an execution, a look at the defeat flag and a cleanup. Tests change
 * entities or config, advance with Frames, and read the result through the player and character
 * properties, which are valid only once a frame has built the player.
 */
using Content;
using Core.Configs;
using Ecs;
using Engine;
using Game.Tests.CoreModule.Support;
using Main.CameraModule;
using Main.LevelModule;
using Main.PlayerModule;

namespace Game.Tests.PlayerModule;

/// <summary>The player's character at the firing spot, its health per level, its defeat, and its bow raised with the view.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// Animator flags are looked up by this hash, which must come from the exact parameter name.
    /// </summary>
    private static readonly int ReadyToFire = Animator.StringToHash("ReadyToFire");

    private readonly GameTestWorld _game = new(0.1f);

    public PlayerTests()
    {
        var config = RootConfig.Instance;
        GameplayContent.AddTo(config);
        // With these values bow level 1 gives 3 health and level 3 gives 12, which agrees with 3 ×
        // 2 × 2.
        config.playerConfig.playerHealth = 3f;
        config.playerConfig.playerHealthMod = 2f;
        var game = contexts.game;
        game.isStaticCurrentGame = true;
        game.isCamera = true;
        game.upgradePlayerSkil = true;
        game.playerSkilEntity!.AddSpellLevel(1);
        game.isStaticCurrentGameLevel = true;
        contexts.state.isStaticAppState = true;
        CameraGroupObject.Build(_game.world);

        var systems = new Systems()
            .Add(new PlayerGroupSystems(contexts))
            .Add(new CamerasGroupSystems(contexts))
            .Add(new GameEventSystems(contexts))
            .Add(new GameCleanupSystems(contexts))
            .Add(new StateCleanupSystems(contexts));
        systems.Initialize();
        _frame = () =>
        {
            _game.world.RunFrame();
            systems.Execute();
            // Read between Execute and Cleanup and gathered with |=, so a defeat raised for one
            // frame is still known after several frames.
            defeated |= contexts.state.appStateEntity!.transitionDefeat;
            systems.Cleanup();
        };
    }

    private readonly Action _frame;

    private Contexts contexts => _game.contexts;
    private GameEntity player => contexts.game.playerEntity!;
    private PlayerCharacterView character => player.playerCharacter.Value;
    private bool defeated { get; set; }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_character_stands_at_the_firing_spot_of_each_level_one_frame_after_it_is_built()
    {
        var spot = contexts.game.CreateEntity();
        spot.isPlayerGate = true;
        spot.AddTransformPosition(new System.Numerics.Vector3(2f, 0f, -1f));

        // The first frame builds the character and the second puts it at the spot.
        Frames(2);

        Assert.Equal(new System.Numerics.Vector3(2f, 0f, -1f), character.transform.position);
        Assert.Same(player, character.sceneObject.LinkedEntity());
    }

    [Theory]
    [InlineData(1, 3f)]
    [InlineData(3, 12f)]
    public void Each_level_load_gives_the_player_the_health_of_the_bow_level_at_that_moment(int bowLevel, float expected)
    {
        Frames(1);
        contexts.game.playerSkilEntity!.ReplaceSpellLevel(bowLevel);
        // A new bow level alone leaves the health at 3; it takes the load request below to apply
        // it.
        Assert.Equal(3f, player.health.value);

        contexts.game.currentGameLevelEntity!.ReplaceLevelLoadRequest(0);
        Frames(2);

        Assert.Equal((expected, expected), (player.health.value, player.health.max));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_spent_health_loses_a_running_level_only(bool running, bool lost)
    {
        // Set before the first frame, so the player is built with no health left.
        RootConfig.Instance.playerConfig.playerHealth = 0f;
        contexts.game.currentGameEntity!.isGameStarted = running;

        Frames(3);

        Assert.Equal(lost, defeated);
    }

    [Fact]
    public void The_character_raises_and_lowers_its_bow_with_the_view_after_every_camera_set_up()
    {
        // The second round adds another level view, so the camera is set up again and the bow must
        // still follow the view changes.
        for (var level = 0; level < 2; level++)
        {
            contexts.game.CreateEntity().AddLevelObjview(new SceneObject("Level", _game.world).AddBehaviour<Level_vew>());
            Frames(3);

            contexts.game.cameraEntity!.isCameraRequestFirstPersonState = true;
            Frames(1);
            Assert.True(character.modelAnimator.GetBool(ReadyToFire));
            Assert.True(character.modelParentAnimator.GetBool(ReadyToFire));

            contexts.game.cameraEntity!.isCameraRequestThirdPersonState = true;
            Frames(1);
            Assert.False(character.modelAnimator.GetBool(ReadyToFire));
        }
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _frame();
    }
}

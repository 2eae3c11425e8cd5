/*
 * Checks what restarting or completing a level does to the entities, the wave data, the log and
 * the next level request. The constructor starts a headless game, runs two frames and sets the
 * player's level; a test then raises a transition flag on the app state entity and steps the game
 * so that the transition systems react. BuildLevel supplies the entities that must go and the one
 * that must stay. Tests that look at one-frame flags stop after Execute, since cleanup removes
 * them.
 */
using Engine;
using Game.Tests.CoreModule.Support;
using Game.Tests.Flow.Support;
using Main.ExplosionsModule;

namespace Game.Tests.Flow.Transitions;

/// <summary>Restarting and completing a level clear it and request the player's saved level behind the main menu.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class LevelClearTests : IDisposable
{
    private readonly FlowGame _game = new();

    public LevelClearTests()
    {
        _game.Start();
        _game.RunFrames(2);
        // A level other than the initial 0 shows that the load request and the log lines take
        // their number from the player.
        _game.player.ReplacePlayerGameLevel(3);
    }

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Transitions => new() { "restart", "complete" };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void The_level_is_cleared_the_pool_is_asked_back_and_the_saved_level_is_requested_behind_the_main_menu(string transition)
    {
        var level = BuildLevel();

        Raise(transition);
        _game.Execute();

        Assert.All(level.destroyed, e => Assert.False(e.isEnabled));
        // The carried bomb is TNT as well, but its bomb component must spare it, while the TNT in
        // the scene is destroyed and its link released.
        Assert.True(level.carriedBomb.isEnabled);
        Assert.Null(level.propLink.entity);
        Assert.Single(_game.contexts.game.GetEntities(), e => e.isClearAllPoolObjects);
        Assert.Equal(3, _game.level.levelLoadRequest.value);
        Assert.True(_game.appState.transitionMainMenu);
    }

    [Fact]
    public void Clearing_the_level_again_and_again_leaves_no_empty_entity_behind()
    {
        // Counts live entities that hold no components. A clear that stripped an entity without
        // destroying it, or created one and left it bare, would raise the count above the starting
        // value.
        int EmptyEntities() => _game.contexts.game.GetEntities().Count(e => e.GetComponentIndices().Length == 0);
        var before = EmptyEntities();

        foreach (var transition in new[] { "restart", "complete", "restart" })
        {
            Raise(transition);
            _game.RunFrame();
        }

        Assert.Equal(before, EmptyEntities());
    }

    [Fact]
    public void Restart_stops_the_level_and_resets_the_wave_count_in_place()
    {
        _game.contexts.game.currentGameEntity!.isGameStarted = true;
        _game.contexts.game.iswawe = true;
        var waves = _game.contexts.game.waweEntity!;
        // Restart keeps the first two values, 2 and 3, and resets the last two to false and 0. It
        // must do so on the same component object, so code holding a reference to it sees the
        // reset.
        waves.AddWaweInfo(2, 3, true, 14);
        var info = waves.waweInfo;

        Raise("restart");
        _game.RunFrame();

        Assert.False(_game.contexts.game.currentGameEntity!.isGameStarted);
        Assert.Same(info, waves.waweInfo);
        Assert.Equal((2, 3, false, 0), (info.now_wawe, info.all_wawe_lavel, info.end_spawned_enemy_in_wawe, info.All_spawn_enemy));
        Assert.Contains("<color=#FFEB04>Перезагрузка уровня: 3</color>", _game.messages.Select(m => m.text));
    }

    [Fact]
    public void Complete_leaves_the_game_started_flag_and_logs_the_level_then_its_line()
    {
        _game.contexts.game.currentGameEntity!.isGameStarted = true;

        Raise("complete");
        _game.RunFrame();

        Assert.True(_game.contexts.game.currentGameEntity!.isGameStarted);
        var texts = _game.messages.Select(m => m.text).ToList();
        var levelLine = texts.IndexOf("<color=#00FFFF>3</color>");
        // IndexOf gives -1 when the line is missing, so this must hold before the following line
        // is looked up.
        Assert.True(levelLine >= 0);
        Assert.Equal("<color=#FFEB04>Завершение миссии и получение награды:</color>", texts[levelLine + 1]);
    }

    [Fact]
    public void The_new_level_request_survives_the_frame_of_the_restart_only()
    {
        // The request is still there after Execute alone, as the first test shows; here cleanup
        // has run too and must have removed it.
        Raise("restart");
        _game.RunFrame();

        Assert.False(_game.level.hasLevelLoadRequest);
    }

    /// <summary>
    /// Sets the flag only; nothing reacts until the next execute pass. Any text other than
    /// "restart" counts as complete.
    /// </summary>
    private void Raise(string transition)
    {
        if (transition == "restart")
        {
            _game.appState.transitionRestartLevel = true;
        }
        else
        {
            _game.appState.transitionCompleteLevelAndGetReward = true;
        }
    }

    private (List<GameEntity> destroyed, GameEntity carriedBomb, EntityLink propLink) BuildLevel()
    {
        var game = _game.contexts.game;
        var destroyed = new List<GameEntity>();
        GameEntity Make(Action<GameEntity> setUp)
        {
            var entity = game.CreateEntity();
            setUp(entity);
            return entity;
        }

        destroyed.Add(Make(e => e.isLevel = true));
        destroyed.Add(Make(e => e.isSpawnpoint = true));
        destroyed.Add(Make(e => e.isMissionGatePoint = true));
        destroyed.Add(Make(e => e.isPlayerGate = true));
        destroyed.Add(Make(e => e.isGate = true));
        destroyed.Add(Make(e => e.isTNT = true));
        destroyed.Add(Make(e => e.isCollapsing_with_Explosion = true));
        destroyed.Add(Make(e => e.isCompanion = true));

        var prop = new SceneObject("TNT", _game.world);
        var view = prop.AddBehaviour<TNT_view>();
        var link = prop.AddBehaviour<EntityLink>();
        var propEntity = Make(e =>
        {
            e.isTNT = true;
            e.AddTNTView(view);
        });
        link.Link(propEntity);
        destroyed.Add(propEntity);

        var carriedBomb = Make(e =>
        {
            e.isTNT = true;
            // The component's value is null, so only its presence can tell this entity from plain
            // TNT.
            e.AddBomb(null!);
        });
        return (destroyed, carriedBomb, link);
    }
}

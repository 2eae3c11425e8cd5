/*
 * Answers the RestartLevel flag through the base class, which calls OnTransition once per run.
 * That method empties the scene, stops play and zeroes the wave counters, then raises the main
 * menu transition and a load request for the saved level.
 */
using Ecs;

namespace Core.SystemsGroup.GameStateTransition;

/// <summary>Clears the level, resets the wave count and rebuilds the player's saved level behind the main menu.</summary>
public sealed class RestartLevelTransitionListenerSystem : TransitionListenerSystem
{
    private readonly Contexts _contexts;
    private readonly LevelCleaner _cleaner;

    public RestartLevelTransitionListenerSystem(Contexts contexts)
        : base(contexts)
    {
        _contexts = contexts;
        _cleaner = new LevelCleaner(contexts);
    }

    protected override IMatcher<StateEntity> transition => StateMatcher.RestartLevel;

    protected override void OnTransition()
    {
        var game = _contexts.game;
        _cleaner.Clear();
        game.currentGameEntity!.isGameStarted = false;

        var waves = game.waweEntity;
        // Covers both a missing wave entity and one without wave info.
        if (waves is { hasWaweInfo: true })
        {
            waves.waweInfo.All_spawn_enemy = 0;
            waves.waweInfo.end_spawned_enemy_in_wawe = false;
        }

        // A victory has already moved this value on, so a restart after a win builds the next
        // level; a defeat leaves it unchanged and the same level returns.
        var savedLevel = game.currentPlayerDataEntity!.playerGameLevel.value;
        Dbg.LogYellow(string.Format("Перезагрузка уровня: {0}", savedLevel));
        _contexts.state.appStateEntity!.transitionMainMenu = true;
        game.currentGameLevelEntity!.ReplaceLevelLoadRequest(savedLevel);
    }
}

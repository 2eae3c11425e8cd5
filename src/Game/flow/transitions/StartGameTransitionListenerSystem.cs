using System.Globalization;
using Core.Services.AppMetricaService;
using Ecs;
using Engine;
using Main.LevelModule;

namespace Core.SystemsGroup.GameStateTransition;

/// <summary>
/// Starts the built level: counts the start, resets the progress and the start time, reports the start and
/// restarts the fire arrow's reload. The raised start count is stored with the player's next save.
/// A built level starts once: a won or lost level stays in the scene until it is restarted or completed, and
/// starting it again would pay its victory twice or wait for waves that never come.
/// </summary>
public sealed class StartGameTransitionListenerSystem : TransitionListenerSystem
{
    private readonly Contexts _contexts;
    private readonly TimeProvider _wallClock;
    private readonly IGroup<GameEntity> _builtLevels;
    private Level_vew? _startedLevel;

    public StartGameTransitionListenerSystem(Contexts contexts, TimeProvider? wallClock = null)
        : base(contexts)
    {
        _contexts = contexts;
        _wallClock = wallClock ?? TimeProvider.System;
        _builtLevels = contexts.game.GetGroup(GameMatcher.LevelObjview);
    }

    protected override IMatcher<StateEntity> transition => StateMatcher.Game;

    protected override void OnTransition()
    {
        var built = _builtLevels.GetSingleEntity()?.levelObjview.value;
        if (built is not null && ReferenceEquals(built, _startedLevel))
        {
            Log.Warning("This level has already been played; restart it or go on to start again.");
            return;
        }

        _startedLevel = built;
        var game = _contexts.game;
        var level = game.currentGameLevelEntity!;
        var player = game.currentPlayerDataEntity!;
        var levelIndex = level.hasLevelIndex ? level.levelIndex.value : 0;

        var startCount = (int)Math.Clamp(player.playerCountStartGames.value + 1L, 0L, int.MaxValue);
        player.ReplacePlayerCountStartGames(startCount);
        level.ReplaceLevelProgress(0f);
        level.ReplaceLevelGameTime(_wallClock.GetLocalNow().DateTime);

        var levelNumber = levelIndex + 1;
        var start = new EventLevelStartParameters(
            levelNumber,
            string.Format(CultureInfo.InvariantCulture, "level_{0}", levelNumber),
            startCount,
            "normal",
            player.playerCountGameLoops.value,
            false,
            "normal",
            "normal");
        _contexts.analytic.CreateEntity().AddAppMetricaLevelStartEvent(start);

        game.currentGameEntity!.isGameStarted = true;
        game.fireArrowSkilEntity!.ReplaceReloadSpell(0f, 1f);
        Dbg.LogYellow(string.Format("Запуск уровня {0}", levelNumber));
    }
}

using Ecs;

namespace Core.SystemsGroup.GameStateTransition;

/// <summary>Clears the finished level and builds the player's saved level, the next one after a victory, behind the main menu.</summary>
public sealed class CompleteLevelTransitionListenerSystem : TransitionListenerSystem
{
    private readonly Contexts _contexts;
    private readonly LevelCleaner _cleaner;

    public CompleteLevelTransitionListenerSystem(Contexts contexts)
        : base(contexts)
    {
        _contexts = contexts;
        _cleaner = new LevelCleaner(contexts);
    }

    protected override IMatcher<StateEntity> transition => StateMatcher.CompleteLevelAndGetReward;

    protected override void OnTransition()
    {
        _cleaner.Clear();
        var savedLevel = _contexts.game.currentPlayerDataEntity!.playerGameLevel.value;
        _contexts.game.currentGameLevelEntity!.ReplaceLevelLoadRequest(savedLevel);
        _contexts.state.appStateEntity!.transitionMainMenu = true;
        Dbg.LogCyan(savedLevel.ToString());
        Dbg.LogYellow("Завершение миссии и получение награды:");
    }
}

using Ecs;

namespace Core.SystemsGroup.GameStateTransition;

/// <summary>Ends the level as lost and reports it; no saved value changes and the level stays in the scene.</summary>
public sealed class DefeatTransitionListenerSystem : TransitionListenerSystem
{
    private readonly Contexts _contexts;
    private readonly TimeProvider _wallClock;

    public DefeatTransitionListenerSystem(Contexts contexts, TimeProvider? wallClock = null)
        : base(contexts)
    {
        _contexts = contexts;
        _wallClock = wallClock ?? TimeProvider.System;
    }

    protected override IMatcher<StateEntity> transition => StateMatcher.Defeat;

    protected override void OnTransition()
    {
        _contexts.game.currentGameEntity!.isGameStarted = false;
        LevelFinishReport.Queue(_contexts, "lose", _wallClock.GetLocalNow().DateTime);
        Dbg.LogYellow("Поражение");
    }
}

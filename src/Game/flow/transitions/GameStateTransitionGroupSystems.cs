using Core.SystemsGroup.Rewards;
using Ecs;

namespace Core.SystemsGroup.GameStateTransition;

/// <summary>
/// Answers the game-flow transitions with the game's bookkeeping, then lets the screens, music and camera hear
/// them through the State events; the State cleanup removes the transitions at the end of the frame. A failed
/// advert and the store transition need no answer here: the store opens through its State event.
/// </summary>
public sealed class GameStateTransitionGroupSystems : Feature
{
    /// <param name="wallClock">The clock of the levels' play time; the system's own when none is given.</param>
    public GameStateTransitionGroupSystems(Contexts contexts, TimeProvider? wallClock = null)
    {
        Add(new StartGameTransitionListenerSystem(contexts, wallClock));
        Add(new VictoryTransitionListenerSystem(contexts, wallClock));
        Add(new DefeatTransitionListenerSystem(contexts, wallClock));
        Add(new RestartLevelTransitionListenerSystem(contexts));
        Add(new CompleteLevelTransitionListenerSystem(contexts));
        Add(new AdsRewardCallbackSuccessListenerSystem(contexts));
        Add(new StateEventSystems(contexts));
        Add(new StateCleanupSystems(contexts));
    }
}

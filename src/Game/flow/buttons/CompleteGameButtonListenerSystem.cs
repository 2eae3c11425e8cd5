/*
 * Turns a press into the app state's request to complete the level and collect its reward;
 * repeated presses in a frame set it once.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class CompleteGameButtonListenerSystem : ButtonListenerSystem
{
    public CompleteGameButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonCompleteGame;

    protected override void OnPressed() => contexts.state.appStateEntity!.transitionCompleteLevelAndGetReward = true;
}

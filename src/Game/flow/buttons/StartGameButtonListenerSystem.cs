/*
 * Turns a press into the app state's game transition, the same flag the developer key 1 sets
 * before its menu request.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class StartGameButtonListenerSystem : ButtonListenerSystem
{
    public StartGameButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonStartGame;

    protected override void OnPressed() => contexts.state.appStateEntity!.transitionGame = true;
}

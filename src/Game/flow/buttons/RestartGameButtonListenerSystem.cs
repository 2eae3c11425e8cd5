/*
 * Turns a press into a restart request on the app state entity; no level state is reset during the
 * press itself.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class RestartGameButtonListenerSystem : ButtonListenerSystem
{
    public RestartGameButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonRestartGame;

    protected override void OnPressed() => contexts.state.appStateEntity!.transitionRestartLevel = true;
}

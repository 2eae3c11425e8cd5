/*
 * Turns a press into the app state's main menu request; the app state entity must exist whenever
 * the button can be pressed.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class OpenMainMenuButtonListenerSystem : ButtonListenerSystem
{
    public OpenMainMenuButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonOpenMainMenu;

    protected override void OnPressed() => contexts.state.appStateEntity!.transitionMainMenu = true;
}

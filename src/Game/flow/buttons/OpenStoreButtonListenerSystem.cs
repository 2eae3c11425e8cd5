/*
 * Turns a press into the app state's store request; it only raises the flag and opens no screen
 * itself.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class OpenStoreButtonListenerSystem : ButtonListenerSystem
{
    public OpenStoreButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonOpenStore;

    protected override void OnPressed() => contexts.state.appStateEntity!.transitionStore = true;
}

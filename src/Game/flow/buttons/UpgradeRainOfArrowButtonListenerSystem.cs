/*
 * Turns a press into an upgrade request on the rain of arrows skill entity; two presses in one
 * frame still leave a single request.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class UpgradeRainOfArrowButtonListenerSystem : ButtonListenerSystem
{
    public UpgradeRainOfArrowButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonRainOfArrowUpgrate;

    protected override void OnPressed() => contexts.game.rainOfArrowsSkilEntity!.isUpgradeSpellRequest = true;
}

/*
 * Turns a press into an upgrade request on the fire arrow skill entity, the same entity whose
 * readiness MakeFireArrowButtonListenerSystem checks before a shot.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class UpgradeFireArrowButtonListenerSystem : ButtonListenerSystem
{
    public UpgradeFireArrowButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonFireArrowUpgrade;

    protected override void OnPressed() => contexts.game.fireArrowSkilEntity!.isUpgradeSpellRequest = true;
}

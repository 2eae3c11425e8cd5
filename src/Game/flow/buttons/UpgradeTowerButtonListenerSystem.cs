/*
 * Turns a press into an upgrade request on the tower skill entity, which must exist; cost and
 * level are not examined here.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class UpgradeTowerButtonListenerSystem : ButtonListenerSystem
{
    public UpgradeTowerButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonTowerUpgrade;

    protected override void OnPressed() => contexts.game.towerSkilEntity!.isUpgradeSpellRequest = true;
}

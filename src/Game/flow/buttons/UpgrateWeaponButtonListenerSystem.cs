/*
 * Turns a press of the weapon upgrade button into an upgrade request on the player skill entity,
 * not on any weapon entity.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class UpgrateWeaponButtonListenerSystem : ButtonListenerSystem
{
    public UpgrateWeaponButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonWeaponUpgrate;

    protected override void OnPressed() => contexts.game.playerSkilEntity!.isUpgradeSpellRequest = true;
}

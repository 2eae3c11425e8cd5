/*
 * Tells the weapon entity's listeners to switch on or off; the cleanup pass then removes it.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game, Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 47)]
public sealed class WeaponActivateComponent : IComponent
{
    public bool value;
}

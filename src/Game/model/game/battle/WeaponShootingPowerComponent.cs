/*
 * Holds the shooting power, replaced in place, and notifies the entity's own listeners.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game, Event(EventTarget.Self), ReplaceInPlace]
public sealed class WeaponShootingPowerComponent : IComponent
{
    public float value;
}

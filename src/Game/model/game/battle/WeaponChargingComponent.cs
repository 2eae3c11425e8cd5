/*
 * Holds the weapon's charging value, replaced in place and without raising an event.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game, ReplaceInPlace]
public sealed class WeaponChargingComponent : IComponent
{
    public float value;
}

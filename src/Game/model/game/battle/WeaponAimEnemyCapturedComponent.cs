/*
 * Reports whether the aim has captured an enemy; EventTarget.Any lets listeners on other entities
 * hear it.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game, Event(EventTarget.Any)]
public sealed class WeaponAimEnemyCapturedComponent : IComponent
{
    public bool value;
}

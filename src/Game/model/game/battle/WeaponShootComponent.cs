/*
 * Signals a shot to the entity's own listeners; cleanup removes the flag, so each shot needs a new
 * one.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game, Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 48)]
public sealed class WeaponShootComponent : IComponent
{
}

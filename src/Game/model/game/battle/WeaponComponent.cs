/*
 * Marks the weapon entity; Unique allows only one in the Game context.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game, Unique]
public sealed class WeaponComponent : IComponent
{
}

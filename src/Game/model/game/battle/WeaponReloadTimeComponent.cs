/*
 * Holds the weapon's reload time; changing it raises no event.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game]
public sealed class WeaponReloadTimeComponent : IComponent
{
    public float value;
}

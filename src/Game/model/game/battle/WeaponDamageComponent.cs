/*
 * Holds the damage value of a weapon; changing it raises no event.
 */
using Ecs;

namespace Main.BattleModule.Components;

[Game]
public sealed class WeaponDamageComponent : IComponent
{
    public float value;
}

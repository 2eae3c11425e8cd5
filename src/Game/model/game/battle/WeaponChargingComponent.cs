using Ecs;

namespace Main.BattleModule.Components;

[Game]
public sealed class WeaponChargingComponent : IComponent
{
    public float value;
}

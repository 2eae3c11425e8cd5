using Ecs;

namespace Main.BattleModule.Components;

[Game, Event(EventTarget.Self)]
public sealed class WeaponShootingPowerComponent : IComponent
{
    public float value;
}

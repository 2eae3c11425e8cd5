using Ecs;

namespace Main.BattleModule;

/// <summary>The bow and its arrows, in the order of a frame: set-up, trigger, draw, aim, shot and hits, reload, flight, activation.</summary>
public sealed class BattleGroupSystems : Systems
{
    public BattleGroupSystems(Contexts contexts)
    {
        Add(new InitializeBattleSystem(contexts));
        Add(new InputTouchPhaseToWeaponTriggerSystem(contexts));
        Add(new WeaponChargingSystem(contexts));
        Add(new DrawnBowAimSystem(contexts));
        Add(new ArrowBallisticCalculatorSystem(contexts));
        Add(new WeaponShootSystem(contexts));
        Add(new ArrowHitListenerSystem(contexts));
        Add(new WeaponReloadingSystem(contexts));
        Add(new WeaponAddArrowWhenWeaponIsEmptyAndReloadIsComplete(contexts));
        Add(new ArrowFlyUpdateSystem(contexts));
        Add(new ActivateWeaponSystem(contexts));
        Add(new DeactivateWeaponSystem(contexts));
        Add(new ResetDeactivateWeaponTimeCounterSystem(contexts));
        Add(new DeactivateWeaponTimeCounterSystem(contexts));
    }
}

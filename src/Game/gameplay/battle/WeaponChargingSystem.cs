/*
 * Adds frame time to the held time and turns it into a power from 0 to 1, stored on the weapon and
 * its arrow; it runs before aiming, which therefore uses this frame's power.
 */
using Ecs;
using Engine;

namespace Main.BattleModule;

/// <summary>While the finger is held on the active bow with a nocked arrow, the draw grows until the charge time.</summary>
public sealed class WeaponChargingSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _drawable;
    private readonly List<GameEntity> _buffer = [];

    public WeaponChargingSystem(Contexts contexts)
    {
        _game = contexts.game;
        _drawable = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WeaponStateActivate, GameMatcher.Arrow));
    }

    public void Execute()
    {
        foreach (var weapon in _drawable.GetEntities(_buffer))
        {
            // Once charged, the power stays as last written, at 1.
            if (!weapon.isTrigger || weapon.isWeaponCharged)
                continue;
            var chargeTime = BowTuning.ChargeTime(_game);
            var charging = weapon.weaponCharging.value + Time.deltaTime;
            // With a charge time of 2 seconds, 0.5 held gives 0.25; a last frame reaching 2.1 is
            // clamped to 1.
            var power = Mathf.Clamp01(charging / chargeTime);
            if (charging >= chargeTime)
                weapon.isWeaponCharged = true;
            weapon.ReplaceWeaponCharging(charging);
            weapon.ReplaceWeaponShootingPower(power);
            // The entity is null once the arrow is back in the pool.
            weapon.arrow.value.gameEntity?.ReplaceWeaponShootingPower(power);
        }
        _buffer.Clear();
    }
}

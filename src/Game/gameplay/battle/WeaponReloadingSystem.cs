/*
 * Adds the frame's delta time to the clock of each weapon flagged as reloading, and ends the
 * reload once the tuned time is reached. WeaponShootSystem opens the cycle by zeroing the clock
 * and raising the flag.
 */
using Ecs;
using Engine;

namespace Main.BattleModule;

/// <summary>Counts the reload; at its end the draw starts again from nothing.</summary>
public sealed class WeaponReloadingSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _weapons;
    private readonly List<GameEntity> _buffer = [];

    public WeaponReloadingSystem(Contexts contexts)
    {
        _game = contexts.game;
        _weapons = contexts.game.GetGroup(GameMatcher.WeaponReloadTime);
    }

    public void Execute()
    {
        foreach (var weapon in _weapons.GetEntities(_buffer))
        {
            if (!weapon.isWeaponReloading)
                continue;
            var reloadTime = weapon.weaponReloadTime.value + Time.deltaTime;
            weapon.ReplaceWeaponReloadTime(reloadTime);
            // Landing exactly on the reload time counts as finished; below it the weapon keeps its
            // flag and draw values.
            if (reloadTime < BowTuning.ReloadTime(_game))
                continue;
            weapon.isWeaponReloading = false;
            weapon.ReplaceWeaponCharging(0f);
            weapon.isWeaponCharged = false;
        }
        _buffer.Clear();
    }
}

using System.Numerics;
using Core.Configs;
using Core.Services.GamePool;
using Ecs;

namespace Main.BattleModule;

/// <summary>
/// Nocks a fresh arrow from the pool once the reload is over and the bow holds none (or holds one that has
/// gone back to the pool): shown or hidden like the bow, with the damage of the bow's level.
/// </summary>
public sealed class WeaponAddArrowWhenWeaponIsEmptyAndReloadIsComplete : IInitializeSystem, IExecuteSystem
{
    private readonly GameContext _game;
    private readonly List<GameEntity> _buffer = [];
    private IGroup<GameEntity> _bows = null!;

    public WeaponAddArrowWhenWeaponIsEmptyAndReloadIsComplete(Contexts contexts) => _game = contexts.game;

    public void Initialize() => _bows = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Weapon, GameMatcher.Bow));

    public void Execute()
    {
        try
        {
            foreach (var weapon in _bows.GetEntities(_buffer))
            {
                if (!TryMakeRoom(weapon))
                    return;
                Nock(weapon);
            }
        }
        finally
        {
            _buffer.Clear();
        }
    }

    /// <summary>False while reloading or while the nocked arrow is still in use: nothing more this frame.</summary>
    private static bool TryMakeRoom(GameEntity weapon)
    {
        if (weapon.isWeaponReloading)
            return false;
        if (!weapon.hasArrow)
            return true;
        var arrow = weapon.arrow.value;
        if (arrow.gameEntity is not null)
            return false;
        if (weapon.hasWeaponActivateListener)
            weapon.RemoveWeaponActivateListener(arrow);
        weapon.RemoveArrow();
        return true;
    }

    private void Nock(GameEntity weapon)
    {
        var command = new GamePool.PoolCommand(RootConfig.Instance.playerConfig.RequestDefaultArrow(), GamePool.SpawnType.Local,
            Vector3.Zero, Quaternion.Identity, weapon.bow.value.stringPosition, false, 0f);
        var arrow = (ArrowView)GamePool.Instance.SpawnObject(command, "")!;
        arrow.CorrectingLocalPosition();
        arrow.OnWeaponActivate(weapon, weapon.isWeaponStateActivate);
        arrow.gameEntity!.isArrowAtBow = true;
        arrow.SetupCustomDamage(BowTuning.ArrowDamage(_game));
        weapon.ReplaceArrow(arrow);
        weapon.AddWeaponActivateListener(arrow);
    }
}

/*
 * Losing the camera's first-person flag is only the signal here: the work is done on the weapon
 * group, not on the collected entities.
 */
using Ecs;

namespace Main.BattleModule;

/// <summary>Leaving first person makes the weapon unusable and hides it.</summary>
public sealed class DeactivateWeaponSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _weapons;
    private readonly List<GameEntity> _buffer = [];

    public DeactivateWeaponSystem(Contexts contexts)
        : base(contexts.game) =>
        _weapons = contexts.game.GetGroup(GameMatcher.Weapon);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CameraFirstPersonState.Removed());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var weapon in _weapons.GetEntities(_buffer))
        {
            // Reaches the bow and the nocked arrow as listeners, which hide their parts; the two
            // state flags below must change with it, since charging, aiming and the idle counter
            // go by them.
            weapon.ReplaceWeaponActivate(false);
            weapon.isWeaponStateActivate = false;
            weapon.isWeaponStateDeactivate = true;
        }
        _buffer.Clear();
    }
}

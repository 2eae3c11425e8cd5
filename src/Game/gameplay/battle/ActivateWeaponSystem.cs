/*
 * Runs when CameraFirstPersonState is added to an entity and uses that entity only as a signal:
 * the change goes to each entity of the weapon group, copied into a reused buffer for the walk.
 */
using Ecs;

namespace Main.BattleModule;

/// <summary>Reaching first person makes the weapon usable and shows it; the draw time starts again from nothing.</summary>
public sealed class ActivateWeaponSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _weapons;
    private readonly List<GameEntity> _buffer = [];

    public ActivateWeaponSystem(Contexts contexts)
        : base(contexts.game) =>
        _weapons = contexts.game.GetGroup(GameMatcher.Weapon);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CameraFirstPersonState.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var weapon in _weapons.GetEntities(_buffer))
        {
            weapon.ReplaceWeaponCharging(0f);
            weapon.ReplaceWeaponActivate(true);
            // The two state flags are set as opposites, so no weapon leaves this loop marked both
            // active and inactive.
            weapon.isWeaponStateActivate = true;
            weapon.isWeaponStateDeactivate = false;
        }
        _buffer.Clear();
    }
}

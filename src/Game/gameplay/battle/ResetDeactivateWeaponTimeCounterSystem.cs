/*
 * Runs just before the idle counter, which skips a held weapon, so idle time counts from zero once
 * the finger lifts.
 */
using Ecs;

namespace Main.BattleModule;

/// <summary>A finger put down restarts the idle time of the bow.</summary>
public sealed class ResetDeactivateWeaponTimeCounterSystem : ReactiveSystem<GameEntity>
{
    public ResetDeactivateWeaponTimeCounterSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Trigger.Added());

    /// <summary>
    /// The trigger may be cleared again before this runs, and entities other than the weapon are
    /// turned away.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isWeapon && entity.isTrigger;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var weapon in entities)
            weapon.ReplaceDelayReturnToThirdPersonView(0f);
    }
}

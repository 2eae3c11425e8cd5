using Ecs;
using Main.EnemiesModule;
using Main.ExplosionsModule;

namespace Main.BattleModule;

/// <summary>Classifies what an arrow stuck into, for its effects and sounds: shield, helmet, other gear or prop, or flesh.</summary>
public sealed class ArrowHitListenerSystem : ReactiveSystem<GameEntity>
{
    public ArrowHitListenerSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ArrowHit.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var arrow in entities)
        {
            // The struck object itself decides, not its parents: a helmet sits on the head it protects.
            var hit = arrow.arrowHit.value;
            if (hit.GetBehaviour<ShieldViewer>() is not null)
                arrow.isArrowHitShield = true;
            else if (hit.GetBehaviour<HelmViewer>() is not null)
                arrow.isArrowHitHelm = true;
            else if (hit.GetBehaviour<SwordViewer>() is not null || hit.GetBehaviour<TNT_view>() is not null)
                arrow.isArrowHitOther = true;
            else if (hit.GetBehaviour<HitRegisterHandler>() is not null)
                arrow.isArrowHitFlesh = true;
        }
    }
}

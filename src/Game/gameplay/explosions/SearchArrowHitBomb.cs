using Ecs;
using Main.LevelModule;

namespace Main.ExplosionsModule;

/// <summary>An arrow that strikes an explosive prop sets it off in the same frame.</summary>
public sealed class SearchArrowHitBomb : ReactiveSystem<GameEntity>
{
    public SearchArrowHitBomb(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ArrowHit.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasArrowHit && entity.arrowHit.value.GetBehaviour<TNT_view>() is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var arrow in entities)
        {
            // Two arrows in one step may strike the same barrel: it goes off once.
            if (arrow.arrowHit.value.LinkedEntity() is not { hasTNTView: true } prop || prop.detonatePlayerExplodeBomb.value)
                continue;
            prop.isDoExplode = true;
            prop.tNTView.view.ExplodePart();
            prop.detonatePlayerExplodeBomb.value = true;
        }
    }
}

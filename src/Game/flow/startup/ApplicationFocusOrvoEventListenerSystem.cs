/*
 * Consumes application focus events: it collects the entities that carry one and destroys them
 * without reading the value, so they do not pile up in the analytic context. Nothing else in the
 * game state is touched.
 */
using Ecs;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>Focus changes have no use in the game; their entities are simply removed.</summary>
public sealed class ApplicationFocusOrvoEventListenerSystem : ReactiveSystem<AnalyticEntity>
{
    public ApplicationFocusOrvoEventListenerSystem(Contexts contexts)
        : base(contexts.analytic)
    {
    }

    protected override ICollector<AnalyticEntity> GetTrigger(IContext<AnalyticEntity> context) =>
        context.CreateCollector(AnalyticMatcher.ApplicationFocusOrvoEvent);

    protected override bool Filter(AnalyticEntity entity) => true;

    protected override void Execute(List<AnalyticEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.Destroy();
        }
    }
}

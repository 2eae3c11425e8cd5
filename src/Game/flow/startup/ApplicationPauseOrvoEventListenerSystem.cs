/*
 * Forwards application pause events to the metrics service held in the analytic context, one call
 * per event entity, and destroys each entity once its value has been passed on.
 */
using Ecs;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>Passes every pause change to the app-metrics service, which pauses or resumes its reporting.</summary>
public sealed class ApplicationPauseOrvoEventListenerSystem : ReactiveSystem<AnalyticEntity>
{
    private readonly Contexts _contexts;

    public ApplicationPauseOrvoEventListenerSystem(Contexts contexts)
        : base(contexts.analytic) => _contexts = contexts;

    protected override ICollector<AnalyticEntity> GetTrigger(IContext<AnalyticEntity> context) =>
        context.CreateCollector(AnalyticMatcher.ApplicationPauseOrvoEvent);

    protected override bool Filter(AnalyticEntity entity) => true;

    protected override void Execute(List<AnalyticEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The value must be read before Destroy, because a destroyed entity no longer holds
            // its components.
            _contexts.analytic.appMetricaService.value.OnApplicationPause(entity.applicationPauseOrvoEvent.value);
            entity.Destroy();
        }
    }
}

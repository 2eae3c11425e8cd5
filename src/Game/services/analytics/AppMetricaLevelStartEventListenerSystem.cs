using Ecs;

namespace Core.SystemsGroup.AnalyticGroupSystems;

/// <summary>Sends each queued level start, then drops its message entity.</summary>
public sealed class AppMetricaLevelStartEventListenerSystem : ReactiveSystem<AnalyticEntity>
{
    private readonly AnalyticContext _analytic;

    public AppMetricaLevelStartEventListenerSystem(Contexts contexts)
        : base(contexts.analytic) => _analytic = contexts.analytic;

    protected override ICollector<AnalyticEntity> GetTrigger(IContext<AnalyticEntity> context) =>
        context.CreateCollector(AnalyticMatcher.AppMetricaLevelStartEvent);

    // A message destroyed before this turn has nothing left to send.
    protected override bool Filter(AnalyticEntity entity) => entity.hasAppMetricaLevelStartEvent;

    protected override void Execute(List<AnalyticEntity> entities)
    {
        var service = _analytic.appMetricaService.value;
        foreach (var message in entities)
        {
            service.EventLevelStart(message.appMetricaLevelStartEvent.value);
            message.Destroy();
        }
    }
}

using Ecs;

namespace Core.SystemsGroup.AnalyticGroupSystems;

/// <summary>Sends each queued level finish, then drops its message entity.</summary>
public sealed class AppMetricaLevelFinishEventListenerSystem : ReactiveSystem<AnalyticEntity>
{
    private readonly AnalyticContext _analytic;

    public AppMetricaLevelFinishEventListenerSystem(Contexts contexts)
        : base(contexts.analytic) => _analytic = contexts.analytic;

    protected override ICollector<AnalyticEntity> GetTrigger(IContext<AnalyticEntity> context) =>
        context.CreateCollector(AnalyticMatcher.AppMetricaLevelFinishEvent);

    // A message destroyed before this turn has nothing left to send.
    protected override bool Filter(AnalyticEntity entity) => entity.hasAppMetricaLevelFinishEvent;

    protected override void Execute(List<AnalyticEntity> entities)
    {
        var service = _analytic.appMetricaService.value;
        foreach (var message in entities)
        {
            service.EventLevelFinish(message.appMetricaLevelFinishEvent.value);
            message.Destroy();
        }
    }
}

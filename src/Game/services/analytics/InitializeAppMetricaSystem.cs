using Core.Services.AppMetricaService;
using Ecs;

namespace Core.SystemsGroup.AnalyticGroupSystems;

/// <summary>Creates and activates the app-metrics service while the tree is built; its session starts in the initialise pass.</summary>
public sealed class InitializeAppMetricaSystem : IInitializeSystem
{
    private readonly AnalyticContext _analytic;

    public InitializeAppMetricaSystem(Contexts contexts)
    {
        _analytic = contexts.analytic;
        _analytic.SetAppMetricaService(new AppMetricaService());
    }

    public void Initialize() => _analytic.appMetricaService.value.Initialize();
}

/*
 * Keeps the analytics service behind its interface on one entity; null until assigned.
 */
using Core.Services.AppMetricaService;
using Ecs;

namespace Core.Components.Analytics;

/// <summary>The app-metrics analytics service.</summary>
[Analytic, Unique]
public sealed class AppMetricaServiceComponent : IComponent
{
    public IAppMetricaService value = null!;
}

/*
 * Carries one level-finish event's parameters; without Unique, several messages can wait on
 * separate entities.
 */
using Core.Services.AppMetricaService;
using Ecs;

namespace Core.Components.Analytics;

/// <summary>One queued level-finish message.</summary>
[Analytic]
public sealed class AppMetricaLevelFinishEventComponent : IComponent
{
    public EventLevelFinishParameters value;
}

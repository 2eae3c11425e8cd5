/*
 * Carries one level-start event's parameters; without Unique, several messages can wait on
 * separate entities.
 */
using Core.Services.AppMetricaService;
using Ecs;

namespace Core.Components.Analytics;

/// <summary>One queued level-start message.</summary>
[Analytic]
public sealed class AppMetricaLevelStartEventComponent : IComponent
{
    public EventLevelStartParameters value;
}

/*
 * Keeps the social service behind its interface on one entity; null until assigned.
 */
using Core.Services.FacebookService;
using Ecs;

namespace Core.Components.Analytics;

/// <summary>The social service.</summary>
[Analytic, Unique]
public sealed class FacebookServiceComponent : IComponent
{
    public IFacebookService value = null!;
}

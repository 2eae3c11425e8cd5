/*
 * Keeps the advertising service reachable through one entity; value is null until assigned.
 */
using Core.Services.GoogleAdMobService;
using Ecs;

namespace Core.Components.Advertisement;

/// <summary>The advertising service.</summary>
[Advertisement, Unique]
public sealed class ServiceComponent : IComponent
{
    public IGoogleAdMobService value = null!;
}

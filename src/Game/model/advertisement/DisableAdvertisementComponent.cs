using Ecs;

namespace Core.Components.Advertisement;

/// <summary>Asks the service entity to switch advertising off.</summary>
[Advertisement, FlagPrefix("request"), Cleanup(CleanupMode.RemoveComponent, 19)]
public sealed class DisableAdvertisementComponent : IComponent
{
}

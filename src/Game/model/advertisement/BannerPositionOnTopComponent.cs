using Ecs;

namespace Core.Components.Advertisement;

/// <summary>Asks for the banner at the top of the screen.</summary>
[Advertisement, FlagPrefix("request"), Cleanup(CleanupMode.RemoveComponent, 20)]
public sealed class BannerPositionOnTopComponent : IComponent
{
}

using Ecs;

namespace Core.Components.Advertisement;

/// <summary>Asks for the banner at the bottom of the screen.</summary>
[Advertisement, FlagPrefix("request"), Cleanup(CleanupMode.RemoveComponent, 21)]
public sealed class BannerPositionOnBottomComponent : IComponent
{
}

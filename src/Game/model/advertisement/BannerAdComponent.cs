using Ecs;

namespace Core.Components.Advertisement;

/// <summary>Marks the banner advert entity.</summary>
[Advertisement, Unique]
public sealed class BannerAdComponent : IComponent
{
}

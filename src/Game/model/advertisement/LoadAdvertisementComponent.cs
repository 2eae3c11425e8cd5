using Ecs;

namespace Core.Components.Advertisement;

/// <summary>Asks to load an advert; cleared by the loading system, not by the cleanup pass.</summary>
[Advertisement, FlagPrefix("request")]
public sealed class LoadAdvertisementComponent : IComponent
{
}

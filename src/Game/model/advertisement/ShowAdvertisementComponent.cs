using Ecs;

namespace Core.Components.Advertisement;

/// <summary>Asks to show an advert; cleared by the show system, not by the cleanup pass.</summary>
[Advertisement, FlagPrefix("request")]
public sealed class ShowAdvertisementComponent : IComponent
{
}

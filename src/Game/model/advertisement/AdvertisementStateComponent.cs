using Ecs;

namespace Core.Components.Advertisement;

/// <summary>Load state of an advert entity.</summary>
[Advertisement, Event(EventTarget.Self)]
public sealed class AdvertisementStateComponent : IComponent
{
    public AdvertisementState value;
}

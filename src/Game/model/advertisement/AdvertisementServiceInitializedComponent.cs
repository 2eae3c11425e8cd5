using Ecs;

namespace Core.Components.Advertisement;

/// <summary>The advertising service has finished its initialisation.</summary>
[Advertisement, Event(EventTarget.Self)]
public sealed class AdvertisementServiceInitializedComponent : IComponent
{
}

using Ecs;

namespace Core.Components.InAppPurchase;

/// <summary>The purchase service has finished its initialisation.</summary>
[InAppPurchase, Event(EventTarget.Self)]
public sealed class InAppPurchaseServiceInitializedComponent : IComponent
{
}

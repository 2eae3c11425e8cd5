using Ecs;

namespace Core.Components.InAppPurchase;

/// <summary>Whether the product is owned.</summary>
[InAppPurchase, Event(EventTarget.Self)]
public sealed class ProductStatusComponent : IComponent
{
    public bool value;
}

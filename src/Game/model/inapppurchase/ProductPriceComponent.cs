using Ecs;

namespace Core.Components.InAppPurchase;

/// <summary>Display price of a product.</summary>
[InAppPurchase, Event(EventTarget.Self)]
public sealed class ProductPriceComponent : IComponent
{
    public string value = null!;
}

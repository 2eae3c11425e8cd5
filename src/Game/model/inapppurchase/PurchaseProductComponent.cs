using Ecs;

namespace Core.Components.InAppPurchase;

/// <summary>Asks to buy the product; cleared when the purchase completes or fails.</summary>
[InAppPurchase, FlagPrefix("request")]
public sealed class PurchaseProductComponent : IComponent
{
}

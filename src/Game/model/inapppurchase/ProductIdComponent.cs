using Ecs;

namespace Core.Components.InAppPurchase;

/// <summary>Store identifier of the product a product entity stands for.</summary>
[InAppPurchase]
public sealed class ProductIdComponent : IComponent
{
    public string value = null!;
}

using Ecs;

namespace Core.Components.InAppPurchase;

/// <summary>Asks to restore earlier purchases; cleared when the restore completes or fails.</summary>
[InAppPurchase, FlagPrefix("request")]
public sealed class RestoreProductsComponent : IComponent
{
}

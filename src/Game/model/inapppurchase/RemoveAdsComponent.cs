using Ecs;

namespace Core.Components.InAppPurchase;

/// <summary>The remove-ads product is owned.</summary>
[InAppPurchase]
public sealed class RemoveAdsComponent : IComponent
{
}

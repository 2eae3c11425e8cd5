/*
 * Makes one purchase service reachable through the context; set it before reading value.
 */
using Core.Services.InAppPurchase;
using Ecs;

namespace Core.Components.InAppPurchase;

/// <summary>The purchase service.</summary>
[InAppPurchase, Unique]
public sealed class ServiceComponent : IComponent
{
    public IInAppPurchaseService value = null!;
}

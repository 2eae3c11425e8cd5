namespace Core.Services.InAppPurchase;

/// <summary>Settings of the purchase service.</summary>
public sealed class InAppPurchaseSettings
{
}

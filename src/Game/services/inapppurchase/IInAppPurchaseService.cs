namespace Core.Services.InAppPurchase;

/// <summary>The in-app purchase service; a null callback is skipped.</summary>
public interface IInAppPurchaseService
{
    void Initialize(Action? complete, Action? failed);

    /// <returns>Whether the product counts as owned.</returns>
    bool RequestProductStatus(string productId);

    /// <returns>The display price.</returns>
    string RequestProductPrice(string productId);

    /// <param name="failed">Called with the reason.</param>
    void RequestPurchase(string productId, Action? complete, Action<string>? failed);

    void RequestRestoreTransactions(Action? complete, Action? failed);
}

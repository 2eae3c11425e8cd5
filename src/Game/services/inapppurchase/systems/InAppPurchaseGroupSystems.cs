using Ecs;

namespace Core.SystemsGroup.InAppPurchase;

/// <summary>
/// The store: requests are answered within the group, and a remove-ads purchase raises the advert switch-off
/// before the advertisement group, which runs next, answers it.
/// </summary>
public sealed class InAppPurchaseGroupSystems : Feature
{
    public InAppPurchaseGroupSystems(Contexts contexts)
    {
        Add(new InitializeSystem(contexts));
        Add(new InitializingCompleteSystem(contexts));
        Add(new PurchaseRequestProcessingSystem(contexts));
        Add(new RestoreTransactionProcessingSystem(contexts));
        Add(new PurchaseHandlerSystem(contexts));
        Add(new InAppPurchaseEventSystems(contexts));
    }
}

using Core.Services.InAppPurchase;
using Ecs;

namespace Core.SystemsGroup.InAppPurchase;

/// <summary>
/// Creates the purchase service while the tree is built and starts it in the initialise pass. A store
/// without products is logged and the game goes on without purchases.
/// </summary>
public sealed class InitializeSystem : IInitializeSystem
{
    public const string FailedMessage = "IAP initialized failed!";

    private readonly InAppPurchaseContext _inAppPurchase;

    public InitializeSystem(Contexts contexts)
    {
        _inAppPurchase = contexts.inAppPurchase;
        _inAppPurchase.SetService(new InAppPurchaseService());
    }

    public void Initialize() =>
        _inAppPurchase.service.value.Initialize(
            () => _inAppPurchase.serviceEntity!.isInAppPurchaseServiceInitialized = true,
            static () => Dbg.Log(FailedMessage));
}

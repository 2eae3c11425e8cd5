/*
 * Turns a press into a purchase attempt flagged on the simple catalog entity; no price or balance
 * is checked here, so the flag is only a request.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class StoreGetRandomSimpleStoreItemButtonListenerSystem : ButtonListenerSystem
{
    public StoreGetRandomSimpleStoreItemButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonGetSimpleStoreRandomItemByMoney;

    protected override void OnPressed() => contexts.game.storeSimpleCatalogEntity!.requestStoreTryPurchaseRandomStoreItem = true;
}

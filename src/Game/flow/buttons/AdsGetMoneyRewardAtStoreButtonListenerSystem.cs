/*
 * Answers the store money button by marking the store reward entity as the one to pay, then
 * requesting the rewarded advert.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class AdsGetMoneyRewardAtStoreButtonListenerSystem : ButtonListenerSystem
{
    public AdsGetMoneyRewardAtStoreButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonGetMoneyRewardAtStore;

    protected override void OnPressed() => RewardedAdvertRequest.For(contexts, contexts.game.adsStoreRewardEntity!);
}

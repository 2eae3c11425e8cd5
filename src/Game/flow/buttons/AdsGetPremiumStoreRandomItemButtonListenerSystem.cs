/*
 * Answers the advert button for a random premium store item by flagging the part-item reward
 * entity, which must exist, before requesting the advert.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class AdsGetPremiumStoreRandomItemButtonListenerSystem : ButtonListenerSystem
{
    public AdsGetPremiumStoreRandomItemButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonGetPremiumStoreRandomItemByAds;

    protected override void OnPressed() => RewardedAdvertRequest.For(contexts, contexts.game.adsPartStoreItemRewardEntity!);
}

/*
 * Answers the revival button by passing the revival reward entity on; were it missing, the press
 * would throw before any advert is requested.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class AdsGetRevivalLevelRewardButtonListenerSystem : ButtonListenerSystem
{
    public AdsGetRevivalLevelRewardButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonGetRevivalLevelReward;

    protected override void OnPressed() => RewardedAdvertRequest.For(contexts, contexts.game.adsRevivalRewardEntity!);
}

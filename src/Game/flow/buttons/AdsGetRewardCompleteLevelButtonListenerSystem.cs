/*
 * Answers the level-complete reward button by flagging that reward's entity and requesting an
 * advert; nothing is paid out here, only flags are set.
 */
using Ecs;

namespace Core.SystemsGroup.Input;

public sealed class AdsGetRewardCompleteLevelButtonListenerSystem : ButtonListenerSystem
{
    public AdsGetRewardCompleteLevelButtonListenerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override IMatcher<InputEntity> button => InputMatcher.ButtonGetXRewardCompleteLevel;

    protected override void OnPressed() => RewardedAdvertRequest.For(contexts, contexts.game.adsCompleteLevelRewardEntity!);
}

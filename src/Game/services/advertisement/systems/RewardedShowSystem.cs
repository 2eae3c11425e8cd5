using Core.Services.GoogleAdMobService;
using Ecs;

namespace Core.SystemsGroup.Advertisement;

/// <summary>
/// Shows the loaded rewarded advert, hands its outcome to every reward waiting for it and loads the next one.
/// </summary>
public sealed class RewardedShowSystem : AdvertShowSystem
{
    private readonly IGroup<GameEntity> _waitingRewards;
    private readonly List<GameEntity> _buffer = [];
    private readonly Action<bool> _complete;

    public RewardedShowSystem(Contexts contexts)
        : base(contexts)
    {
        _waitingRewards = contexts.game.GetGroup(GameMatcher.AdsGameShowRequest);
        _complete = Complete;
    }

    protected override AdvertisementEntity advert => advertisement.rewardedAdEntity!;

    protected override ICollector<AdvertisementEntity> GetTrigger(IContext<AdvertisementEntity> context) =>
        context.CreateCollector(AdvertisementMatcher.AllOf(
            AdvertisementMatcher.RewardedAd, AdvertisementMatcher.AdvertisementState, AdvertisementMatcher.ShowAdvertisement));

    protected override void Show(IGoogleAdMobService service) => service.ShowRewardedAd(_complete);

    /// <param name="rewardEarned">Whether the advert was watched to the end.</param>
    private void Complete(bool rewardEarned)
    {
        // A snapshot: clearing the request takes each reward out of the group.
        foreach (var reward in _waitingRewards.GetEntities(_buffer))
        {
            reward.ReplaceAdsRewardResult(rewardEarned);
            reward.isAdsGameShowRequest = false;
        }

        Reload();
    }
}

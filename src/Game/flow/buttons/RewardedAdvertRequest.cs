namespace Core.SystemsGroup.Input;

/// <summary>Marks which reward the next rewarded advert pays, and asks for that advert to be shown.</summary>
public static class RewardedAdvertRequest
{
    public static void For(Contexts contexts, GameEntity reward)
    {
        reward.isAdsGameShowRequest = true;
        contexts.advertisement.rewardedAdEntity!.requestShowAdvertisement = true;
    }
}

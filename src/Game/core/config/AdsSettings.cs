namespace Core.Configs;

/// <summary>The gold amounts of the rewarded adverts.</summary>
public sealed class AdsSettings
{
    public int LevelCompleteMoneyReward;
    public int LeveleCompleteRewardMultiply;
    public int StoreMoneyReward;
}

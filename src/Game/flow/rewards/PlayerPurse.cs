namespace Core.SystemsGroup.Rewards;

/// <summary>The player's gold: every payment is stored with the next save.</summary>
public static class PlayerPurse
{
    /// <summary>Adds <paramref name="amount"/> to the gold, held within the range of the stored value instead of wrapping.</summary>
    public static void Pay(GameEntity player, long amount)
    {
        var gold = Math.Clamp(player.playerMoney.value + amount, int.MinValue, int.MaxValue);
        player.ReplacePlayerMoney((int)gold);
        player.systemTriggerSaveData = true;
    }
}

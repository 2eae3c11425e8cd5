namespace Core.SystemsGroup.ApplicationStart;

/// <summary>The player's values on a first start: no score, level 0, no gold, no level started, the first loop.</summary>
public static class FreshPlayerData
{
    /// <summary>Adds, in this order, each fresh value the entity lacks; tells whether any was missing.</summary>
    public static bool AddMissing(GameEntity player)
    {
        var added = false;
        if (!player.hasPlayerTotalScore)
        {
            player.AddPlayerTotalScore(0);
            added = true;
        }

        if (!player.hasPlayerGameLevel)
        {
            player.AddPlayerGameLevel(0);
            added = true;
        }

        if (!player.hasPlayerMoney)
        {
            player.AddPlayerMoney(0);
            added = true;
        }

        if (!player.hasPlayerCountStartGames)
        {
            player.AddPlayerCountStartGames(0);
            added = true;
        }

        if (!player.hasPlayerCountGameLoops)
        {
            player.AddPlayerCountGameLoops(1);
            added = true;
        }

        return added;
    }
}

namespace Main.LevelModule;

/// <summary>
/// Picks the level to load: the player's own level while there is one, then random levels from a bag that
/// never repeats the level just played.
/// </summary>
public sealed class LevelChooser
{
    private readonly List<int> _bag = [];

    // The index loaded last; 0 before any load.
    private int _lastLoadedIndex;

    /// <summary>The index to load for the player's level, or -1 when no level is configured.</summary>
    public int Choose(int playerLevel, int levelCount)
    {
        var index = playerLevel <= levelCount - 1 ? playerLevel
            : levelCount <= 1 ? levelCount - 1
            : DrawFromBag(levelCount);
        if (index >= 0)
            _lastLoadedIndex = index;
        return index;
    }

    private int DrawFromBag(int levelCount)
    {
        if (_bag.Count == 0)
            Refill(levelCount, _lastLoadedIndex);
        var drawn = _bag[Engine.Random.Range(0, _bag.Count)];
        _bag.Remove(drawn);
        if (_bag.Count == 0)
            Refill(levelCount, drawn);
        return drawn;
    }

    private void Refill(int levelCount, int without)
    {
        for (var i = 0; i < levelCount; i++)
        {
            if (i != without)
                _bag.Add(i);
        }
    }
}

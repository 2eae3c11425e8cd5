namespace Content;

/// <summary>How a level's trees grow.</summary>
public enum TreeShape
{
    /// <summary>A trunk under a round crown.</summary>
    Round,

    /// <summary>A trunk under a tall, narrow crown.</summary>
    Poplar,

    /// <summary>A clump of leaning stalks.</summary>
    Bamboo,

    /// <summary>A trunk under tiers narrowing to a point.</summary>
    Pine,
}

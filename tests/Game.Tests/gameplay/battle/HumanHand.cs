namespace Game.Tests.BattleModule;

/// <summary>
/// How a newcomer's hand shoots: it aims a little off, at most <paramref name="aimErrorDegrees"/> from where it
/// means to; it goes by what it saw <paramref name="reactionSeconds"/> ago and lets go no sooner than that after
/// seeing its target; and it draws for somewhere between <paramref name="shortestDraw"/> and
/// <paramref name="longestDraw"/> seconds, knowing how far a weaker draw drops.
/// </summary>
public sealed class HumanHand(int seed, float aimErrorDegrees = 1f, float reactionSeconds = 0.5f, float shortestDraw = 0.5f, float longestDraw = 1f)
{
    private readonly System.Random _random = new(seed);

    public float reaction { get; } = reactionSeconds;

    /// <summary>How long the next shot is drawn, in seconds.</summary>
    public float NextDraw() => shortestDraw + (float)_random.NextDouble() * (longestDraw - shortestDraw);

    /// <summary>Degrees, yaw and pitch, by which the next shot is off: anywhere within the error's circle.</summary>
    public (float yaw, float pitch) NextAimError()
    {
        var radius = aimErrorDegrees * MathF.Sqrt((float)_random.NextDouble());
        var angle = 2f * MathF.PI * (float)_random.NextDouble();
        return (radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }
}

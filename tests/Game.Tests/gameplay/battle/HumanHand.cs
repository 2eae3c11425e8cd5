namespace Game.Tests.BattleModule;

/// <summary>
/// How a newcomer's hand shoots: it aims a little off, up to <paramref name="aimErrorDegrees"/> either way on each
/// axis; it takes <paramref name="reactionSeconds"/> from seeing its target to pressing; and it draws for somewhere
/// between <paramref name="shortestDraw"/> and <paramref name="longestDraw"/> seconds.
/// </summary>
public sealed class HumanHand(int seed, float aimErrorDegrees = 1f, float reactionSeconds = 0.5f, float shortestDraw = 0.5f, float longestDraw = 1f)
{
    private readonly System.Random _random = new(seed);

    public float reaction { get; } = reactionSeconds;

    /// <summary>How long the next shot is drawn, in seconds.</summary>
    public float NextDraw() => shortestDraw + (float)_random.NextDouble() * (longestDraw - shortestDraw);

    /// <summary>Degrees, yaw and pitch, by which the next shot is off: each anywhere within the error either way.</summary>
    public (float yaw, float pitch) NextAimError() =>
        (aimErrorDegrees * (2f * (float)_random.NextDouble() - 1f), aimErrorDegrees * (2f * (float)_random.NextDouble() - 1f));
}

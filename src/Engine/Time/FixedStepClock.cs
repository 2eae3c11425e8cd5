namespace Engine;

/// <summary>Every frame lasts the same time: reproducible runs for tests and play-throughs.</summary>
public sealed class FixedStepClock : IFrameClock
{
    public FixedStepClock(float step)
    {
        if (!(step > 0f))
            throw new ArgumentOutOfRangeException(nameof(step), step, "A frame must last a positive time.");
        this.step = step;
    }

    public float step { get; set; }

    public float NextDeltaTime() => step;
}

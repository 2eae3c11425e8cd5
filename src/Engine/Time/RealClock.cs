using System.Diagnostics;

namespace Engine;

/// <summary>Wall-clock frame times, capped so that a stall (a breakpoint, a dragged window) is not one huge step.</summary>
public sealed class RealClock : IFrameClock
{
    public const float MaxDeltaTime = 1f / 3f;

    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();
    private TimeSpan _last;
    private bool _first = true;

    public float NextDeltaTime()
    {
        var now = _stopwatch.Elapsed;
        var delta = _first ? 0f : (float)(now - _last).TotalSeconds;
        _first = false;
        _last = now;
        return MathF.Min(delta, MaxDeltaTime);
    }
}

namespace Game.Tests.Flow.Support;

/// <summary>A wall clock that shows one moment, in a time zone without daylight saving.</summary>
public sealed class FixedWallClock(DateTime now) : TimeProvider
{
    public DateTime now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(now, DateTimeKind.Utc));
}

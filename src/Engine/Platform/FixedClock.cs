namespace MoonlightLodge.Engine;

/// <summary>A wall clock that stands at one moment: for tests, and for a run that must repeat exactly.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}

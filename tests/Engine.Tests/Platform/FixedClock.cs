/*
 * Always gives the same instant, with UTC as local zone, so expected times match on any machine.
 */
namespace MoonlightLodge.Engine.Tests;

public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}

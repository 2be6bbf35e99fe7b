namespace Platform.Services;

/// <summary>A wall clock set by hand, in a chosen time zone; for tests of calendar rules.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTimeOffset now, TimeZoneInfo? zone = null)
    {
        UtcNow = now.ToUniversalTime();
        TimeZone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTimeOffset UtcNow { get; set; }
    public TimeZoneInfo TimeZone { get; set; }

    public void Advance(TimeSpan by) => UtcNow += by;
}

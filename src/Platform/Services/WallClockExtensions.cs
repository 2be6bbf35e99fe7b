namespace Platform.Services;

public static class WallClockExtensions
{
    /// <summary>The local date and time in the clock's time zone (kind Unspecified).</summary>
    public static DateTime LocalNow(this IWallClock clock) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(clock.UtcNow, clock.TimeZone).DateTime, DateTimeKind.Unspecified);

    /// <summary>Today's local date at 00:00.</summary>
    public static DateTime LocalToday(this IWallClock clock) => clock.LocalNow().Date;

    /// <summary>Turns a local reading of the clock's zone into UTC.</summary>
    public static DateTime ToUtc(this IWallClock clock, DateTime local) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), clock.TimeZone);

    /// <summary>Turns a UTC instant into a local reading of the clock's zone.</summary>
    public static DateTime ToLocal(this IWallClock clock, DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), clock.TimeZone), DateTimeKind.Unspecified);
}

using Platform.Services;

namespace Game.Save;

/// <summary>
/// The saved form of a date and time: an absolute instant as a file time (100 ns ticks since
/// 1601-01-01 00:00 UTC). Local readings go through the time zone of <see cref="TimeProvider.Clock"/>,
/// so a change of zone moves the wall-clock reading, not the instant.
/// </summary>
public struct JsonDateTime
{
    private static readonly long FileTimeEpochTicks = new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    public long value;

    public JsonDateTime(long fileTime) => value = fileTime;

    /// <summary>A local reading (a UTC one is taken as it is) as an instant.</summary>
    public static implicit operator JsonDateTime(DateTime local) => new(ToUtc(local).Ticks - FileTimeEpochTicks);

    /// <summary>The instant as a local reading; an instant beyond the calendar's range reads as its nearest end.</summary>
    public static implicit operator DateTime(JsonDateTime saved)
    {
        var ticks = saved.value > DateTime.MaxValue.Ticks - FileTimeEpochTicks
            ? DateTime.MaxValue.Ticks
            : Math.Max(0, saved.value + FileTimeEpochTicks);
        return TimeProvider.Clock.ToLocal(new DateTime(ticks, DateTimeKind.Utc));
    }

    /// <summary>False for an instant before year 1 or after year 9999, which no date can hold: a damaged or hand-edited save.</summary>
    public readonly bool IsOnCalendar => value >= -FileTimeEpochTicks && value <= DateTime.MaxValue.Ticks - FileTimeEpochTicks;

    private static DateTime ToUtc(DateTime local)
    {
        if (local.Kind == DateTimeKind.Utc) return local;
        var clock = TimeProvider.Clock;
        var reading = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        // A reading inside a spring-forward gap names no instant; take it at the offset before the gap.
        if (clock.TimeZone.IsInvalidTime(reading))
            return DateTime.SpecifyKind(reading - clock.TimeZone.BaseUtcOffset, DateTimeKind.Utc);
        return clock.ToUtc(reading);
    }

    public override readonly string ToString() => $"JsonDateTime({value})";
}

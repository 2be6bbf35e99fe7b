/*
 * Checks how a local DateTime turns into a JsonDateTime, which stores the instant as a UTC file
 * time, and back again. Both directions are implicit conversions that use the zone in
 * Clock.TimeZone at the moment they run, so each test sets the zone before it converts. The cases
 * cover the round trip, values at or past the ends of the calendar, a clock change, and the local
 * now and today that TimeProvider gives.
 */
using Game.Save;

namespace Game.Tests.Save;

public class JsonDateTimeTests : SaveScope
{
    private static TimeZoneInfo Zone(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"Test{hours:+0.0;-0.0}", TimeSpan.FromHours(hours), $"Test {hours}", $"Test {hours}");

    /// <summary>
    /// The odd 1234567 ticks make a loss of precision below a second show up in the comparison.
    /// </summary>
    private static readonly DateTime Reading = new DateTime(2027, 3, 14, 10, 15, 30, DateTimeKind.Unspecified).AddTicks(1234567);

    [Theory]
    [InlineData(-5.0)]
    [InlineData(5.5)]
    public void A_local_time_reads_back_to_the_tick_in_the_same_zone_and_an_hour_later_one_zone_east(double hours)
    {
        Clock.TimeZone = Zone(hours);
        JsonDateTime saved = Reading;

        DateTime same = saved;
        // Only the reading back sees the new zone. At -5, 10:15:30 is stored as 15:15:30 UTC,
        // which at -4 reads as 11:15:30.
        Clock.TimeZone = Zone(hours + 1);
        DateTime east = saved;

        Assert.Equal(Reading.Ticks, same.Ticks);
        Assert.Equal(Reading.AddHours(1).Ticks, east.Ticks);
    }

    [Fact]
    public void The_value_is_the_file_time_of_the_instant()
    {
        Clock.TimeZone = Zone(3);
        JsonDateTime saved = Reading;

        Assert.Equal(DateTime.SpecifyKind(Reading.AddHours(-3), DateTimeKind.Utc).ToFileTimeUtc(), saved.value);
    }

    [Fact]
    public void The_default_reads_as_1601_in_local_time_before_every_real_date()
    {
        Clock.TimeZone = Zone(-5);

        DateTime read = new JsonDateTime();

        // File time 0 is midnight UTC on 1 January 1601, and five hours west of that it is still
        // 19:00 the day before.
        Assert.Equal(new DateTime(1600, 12, 31, 19, 0, 0), read);
        Assert.True(TimeProvider.GetTimeNow() > read);
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void A_saved_instant_beyond_the_calendar_reads_as_its_nearest_end(long value)
    {
        Clock.TimeZone = Zone(9);
        DateTime read = new JsonDateTime(value);
        var end = value > 0 ? DateTime.MaxValue : DateTime.MinValue;
        // The margin of a day leaves room for the zone's 9 hours to be applied at the calendar's
        // end or not.
        Assert.InRange(Math.Abs((read - end).TotalHours), 0, 24);
    }

    [Fact]
    public void A_reading_inside_a_spring_forward_gap_converts_without_failing()
    {
        // Week 5 means the last Sunday of the month, so on 28 March 2027 the clock jumps from
        // 02:00 to 03:00 and 02:30 does not exist.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("TestDst", TimeSpan.FromHours(1), "Test DST", "Test", "Test summer", new[] { rule });
        var inGap = new DateTime(2027, 3, 28, 2, 30, 0);
        Assert.True(Clock.TimeZone.IsInvalidTime(inGap));

        JsonDateTime saved = inGap;
        DateTime read = saved;

        // Taken at the base offset of +1, 02:30 is 01:30 UTC, which summer time at +2 reads as
        // 03:30.
        Assert.Equal(new DateTime(2027, 3, 28, 3, 30, 0), read);
    }

    [Fact]
    public void The_clock_gives_local_now_and_today_at_midnight()
    {
        Clock.TimeZone = Zone(-10);

        // At -10 the local date is a day behind UTC, so a today taken from the UTC date would give
        // the 14th.
        Assert.Equal(new DateTime(2027, 3, 13, 23, 26, 53), TimeProvider.GetTimeNow());
        Assert.Equal(new DateTime(2027, 3, 13), TimeProvider.GetTimeToday());
    }
}

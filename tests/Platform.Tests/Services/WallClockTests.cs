/*
 * Checks how a manual wall clock turns its UTC instant into local time and back, and that random
 * sources with equal seeds give equal draws within their bounds.
 */
using Platform.Services;

namespace Platform.Tests.Services;

public class WallClockTests
{
    /// <summary>
    /// 23:30 UTC plus 60 minutes crosses midnight, so the date moves on too; minus 600 minutes
    /// stays on the same day.
    /// </summary>
    [Theory]
    [InlineData(0, "2027-01-01 23:30", "2027-01-01")]
    [InlineData(60, "2027-01-02 00:30", "2027-01-02")]
    [InlineData(-600, "2027-01-01 13:30", "2027-01-01")]
    public void Local_now_and_today_follow_the_clock_zone(int offsetMinutes, string expectedNow, string expectedToday)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("z", TimeSpan.FromMinutes(offsetMinutes), "z", "z");
        var clock = new ManualWallClock(new DateTimeOffset(2027, 1, 1, 23, 30, 0, TimeSpan.Zero), zone);

        Assert.Equal(DateTime.Parse(expectedNow, System.Globalization.CultureInfo.InvariantCulture), clock.LocalNow());
        Assert.Equal(DateTime.Parse(expectedToday, System.Globalization.CultureInfo.InvariantCulture), clock.LocalToday());
        Assert.Equal(clock.UtcNow.UtcDateTime, clock.ToUtc(clock.LocalNow()));
    }

    [Fact]
    public void A_seeded_random_source_repeats_and_keeps_its_ranges()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        for (var i = 0; i < 100; i++)
        {
            var n = a.Range(0, 3);
            Assert.Equal(n, b.Range(0, 3));
            Assert.InRange(n, 0, 2);
            Assert.InRange(a.Range(2f, 4f), 2f, 4f);
            // The result is unused, but the draw keeps b level with a for the next integer
            // comparison.
            b.Range(2f, 4f);
        }
        // Equal bounds return that bound, although the upper integer bound is otherwise excluded.
        Assert.Equal(5, a.Range(5, 5));
    }
}

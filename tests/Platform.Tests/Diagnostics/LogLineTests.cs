/*
 * Checks the text that LogLine.Format builds from a clock, a level and a message.
 */
using Platform.Diagnostics;
using Platform.Services;

namespace Platform.Tests.Diagnostics;

public class LogLineTests
{
    [Theory]
    [InlineData(0, "2027-01-01 23:30:00.000 +00:00")]
    [InlineData(90, "2027-01-02 01:00:00.000 +01:30")]
    [InlineData(-300, "2027-01-01 18:30:00.000 -05:00")]
    public void The_time_is_local_to_the_clock_zone_with_its_offset(int offsetMinutes, string expectedTime)
    {
        // A zone built from minutes keeps the result independent of the machine's own zone. With
        // 90 minutes, 23:30 becomes 01:00 on the next day, so the date has to move too.
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromMinutes(offsetMinutes), "test", "test");
        var clock = new ManualWallClock(new DateTimeOffset(2027, 1, 1, 23, 30, 0, TimeSpan.Zero), zone);

        Assert.Equal(expectedTime + " [info] x", LogLine.Format(clock, LogLevel.Info, "x"));
    }

    [Fact]
    public void Further_lines_of_a_message_are_indented_and_a_final_break_is_dropped()
    {
        var clock = new ManualWallClock(new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero));

        // The break inside the message is \r\n and comes out as \n with four spaces; the last \n
        // vanishes.
        var line = LogLine.Format(clock, LogLevel.Error, "[Analytics] task : id_task = 3\r\nnumber = 1\n");

        Assert.Equal("2027-01-01 00:00:00.000 +00:00 [error] [Analytics] task : id_task = 3\n    number = 1", line);
    }
}

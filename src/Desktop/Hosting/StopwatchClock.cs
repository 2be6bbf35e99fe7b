using System.Diagnostics;

namespace Desktop.Hosting;

/// <summary>A running stopwatch read as milliseconds.</summary>
public static class StopwatchClock
{
    public static Func<double> ClockMs(this Stopwatch clock) => () => clock.Elapsed.TotalMilliseconds;
}

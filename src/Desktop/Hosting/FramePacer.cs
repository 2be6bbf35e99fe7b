using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Holds frames to the target rate by sleeping: each frame has a deadline one period after the last
/// one's, the thread sleeps until a little before it and spins only the rest, so a waiting game costs
/// next to no CPU (raylib's own pacing spins on the clock). Deadlines follow a fixed schedule, so a frame
/// woken a little late does not make the next one late; a frame far behind starts the schedule afresh
/// rather than running a burst of frames to catch up.
/// </summary>
public sealed partial class FramePacer
{
    /// <summary>How early the sleep ends, for the kernel's wake-up lateness; the rest is spun.</summary>
    public const double WakeMarginMs = 0.25;

    private readonly Func<double> _nowMs;
    private readonly Action<double> _sleepMs;
    private double _deadline = double.NaN;

    public FramePacer() : this(Stopwatch.StartNew().ClockMs(), SleepMs) { }

    /// <summary>A pacer on another clock and sleep (tests).</summary>
    public FramePacer(Func<double> nowMs, Action<double> sleepMs)
    {
        _nowMs = nowMs;
        _sleepMs = sleepMs;
    }

    /// <summary>Waits until the next frame is due at <paramref name="targetFps"/>; returns at once for no target.</summary>
    public void Wait(int targetFps)
    {
        var now = _nowMs();
        if (targetFps <= 0 || double.IsNaN(_deadline))
        {
            _deadline = now;
            return;
        }
        var period = 1000.0 / targetFps;
        _deadline += period;
        if (_deadline < now - period)
        {
            _deadline = now;
            return;
        }
        var sleep = _deadline - now - WakeMarginMs;
        if (sleep > 0) _sleepMs(sleep);
        while (_nowMs() < _deadline) Thread.SpinWait(16);
    }

    private static void SleepMs(double ms)
    {
        var ns = (long)(ms * 1e6);
        var time = new TimeSpec { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };
        // Interrupted by a signal it returns early; the spin after it covers the rest.
        _ = NanoSleep(in time, IntPtr.Zero);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "nanosleep")]
    private static partial int NanoSleep(in TimeSpec request, IntPtr remaining);
}

using Platform.Scenes;
using Platform.Services;

namespace Game.Save;

/// <summary>The one clock of the calendar rules: the platform's wall clock of the running world.</summary>
public static class TimeProvider
{
    private static readonly IWallClock MachineClock = new SystemWallClock();

    /// <summary>Set by tests and tools to read another clock than the current world's.</summary>
    internal static IWallClock? ClockOverride { get; set; }

    public static IWallClock Clock => ClockOverride ?? World.Current?.WallClock ?? MachineClock;

    /// <summary>Back to the running world's clock; for tests.</summary>
    internal static void ResetStatics() => ClockOverride = null;

    /// <summary>The current local date and time.</summary>
    public static DateTime GetTimeNow() => Clock.LocalNow();

    /// <summary>Today's local date at 00:00.</summary>
    public static DateTime GetTimeToday() => Clock.LocalToday();
}

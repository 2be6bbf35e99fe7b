using Game.Core;
using Platform.Services;

namespace Game.Save;

/// <summary>The one clock of the calendar rules: the platform's wall clock of the running world.</summary>
public static class TimeProvider
{
    /// <summary>The current world's clock, or the one a test or tool set in <see cref="GameProcess.ClockOverride"/>.</summary>
    public static IWallClock Clock => GameProcess.Current.ClockOverride ?? GameProcess.RequireWorld("The game's clock").WallClock;

    /// <summary>The current local date and time.</summary>
    public static DateTime GetTimeNow() => Clock.LocalNow();

    /// <summary>Today's local date at 00:00.</summary>
    public static DateTime GetTimeToday() => Clock.LocalToday();
}

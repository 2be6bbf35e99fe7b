using Game.Core;

namespace TimeEvents;

/// <summary>
/// The one-day event countdown: it starts when the game is first played and runs on local wall-clock
/// time across launches. One for the whole run, created on first use; the save keeps its start and its unlock.
/// </summary>
public sealed class TimeEventTracker
{
    /// <summary>True while the event window of the current scene is pending or not yet closed.</summary>
    public bool IsShowingWindow;

    public static TimeEventTracker Instance
    {
        get
        {
            if (GameProcess.Current.TimeEventTracker is null) Initialize();
            return GameProcess.Current.TimeEventTracker!;
        }
    }

    /// <summary>False until unlocked, then true for good.</summary>
    public bool IsUnlocked { get; private set; }

    /// <summary>The local date and time at which the countdown began.</summary>
    public DateTime TimeCountdownStarted { get; private set; }

    public TimeSpan TotalWaitTime => TimeSpan.FromHours(24);

    /// <summary>Negative once the event is over.</summary>
    // The difference of two dates always fits a time span, while a start near the calendar's end plus a day does not.
    public TimeSpan TimeLeft => TimeCountdownStarted - TimeProvider.GetTimeNow() + TotalWaitTime;

    public static void Initialize()
    {
        var tracker = new TimeEventTracker();
        GameProcess.Current.TimeEventTracker = tracker;
        tracker.TimeCountdownStarted = TimeProvider.GetTimeNow();
    }

    /// <summary>The saved start and unlock; a saved false never locks it again.</summary>
    public void LoadData(DateTime timeCountdownStarted, bool isUnlocked)
    {
        TimeCountdownStarted = timeCountdownStarted;
        if (isUnlocked) IsUnlocked = true;
    }

    public void Unlock() => IsUnlocked = true;
}

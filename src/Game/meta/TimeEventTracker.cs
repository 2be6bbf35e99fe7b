using Game.Core;

namespace Game.Meta;

/// <summary>
/// The one-day event countdown of the whole run, created on first use. The camera tour to an offered
/// construction waits while <see cref="IsShowingWindow"/> holds.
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

    public static void Initialize() => GameProcess.Current.TimeEventTracker = new TimeEventTracker();
}

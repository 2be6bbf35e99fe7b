namespace Game.Meta;

/// <summary>
/// The one-day event countdown of the whole run, created on first use. The camera tour to an offered
/// construction waits while <see cref="IsShowingWindow"/> holds.
/// </summary>
public sealed class TimeEventTracker
{
    private static TimeEventTracker? _instance;

    /// <summary>True while the event window of the current scene is pending or not yet closed.</summary>
    public bool IsShowingWindow;

    public static TimeEventTracker Instance
    {
        get
        {
            if (_instance is null) Initialize();
            return _instance!;
        }
    }

    public static void Initialize() => _instance = new TimeEventTracker();

    /// <summary>Forgets the tracker; tests start from a fresh process this way.</summary>
    internal static void ResetStatics() => _instance = null;
}

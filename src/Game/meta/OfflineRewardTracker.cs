namespace Game.Meta;

/// <summary>
/// The offline reward of the whole run, created on first use. Other start-up presentations (the camera
/// tour to an offered construction) wait for <see cref="HasBeenShown"/>.
/// </summary>
public sealed class OfflineRewardTracker
{
    private static OfflineRewardTracker? _instance;

    /// <summary>False at creation and while a reward waits; true when none is due or once it was claimed.</summary>
    public bool HasBeenShown;

    public static OfflineRewardTracker Instance
    {
        get
        {
            if (_instance is null) Initialize();
            return _instance!;
        }
    }

    public static void Initialize() => _instance = new OfflineRewardTracker();

    /// <summary>Forgets the tracker; tests start from a fresh process this way.</summary>
    internal static void ResetStatics() => _instance = null;
}

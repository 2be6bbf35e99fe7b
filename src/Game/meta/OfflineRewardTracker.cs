using Game.Core;

namespace Game.Meta;

/// <summary>
/// The offline reward of the whole run, created on first use. Other start-up presentations (the camera
/// tour to an offered construction) wait for <see cref="HasBeenShown"/>.
/// </summary>
public sealed class OfflineRewardTracker
{
    /// <summary>False at creation and while a reward waits; true when none is due or once it was claimed.</summary>
    public bool HasBeenShown;

    public static OfflineRewardTracker Instance
    {
        get
        {
            if (GameProcess.Current.OfflineRewardTracker is null) Initialize();
            return GameProcess.Current.OfflineRewardTracker!;
        }
    }

    public static void Initialize() => GameProcess.Current.OfflineRewardTracker = new OfflineRewardTracker();
}

using Game.Core;
using Integrations.Notifications;
using Platform.Routines;
using Platform.Scenes;

namespace OfflineReward;

/// <summary>
/// Pays the player for the time the store was left alone: one money unit per whole minute since the last
/// full save, at most eight hours' worth, through a pop-up whose claim pays and re-arms the reminder.
/// One for the whole run, created on first use. Other start-up presentations wait for <see cref="HasBeenShown"/>.
/// </summary>
public sealed class OfflineRewardTracker
{
    public const string WindowResource = "Offline Reward Window";
    public static readonly TimeSpan MaxTimeAway = TimeSpan.FromHours(8);
    public const float WindowDelay = 1f;

    private Template? _windowPrefab;
    private OfflineRewardWindow? _windowInstance;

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

    /// <summary>The window of the current scene, once one was made; for tests and tools.</summary>
    public OfflineRewardWindow? WindowInstance => Component.Alive(_windowInstance) ? _windowInstance : null;

    // The template is loaded when first needed rather than here: the first to ask for the flag (a
    // construction's start-up wait) may run in a scene that registers no templates.
    public static void Initialize() => GameProcess.Current.OfflineRewardTracker = new OfflineRewardTracker();

    /// <summary>Works out the reward for the time since <paramref name="lastTimeVisitedGame"/> (local) and offers it.</summary>
    public void LoadData(DateTime lastTimeVisitedGame)
    {
        var span = TimeProvider.GetTimeNow() - lastTimeVisitedGame;
        if (span > MaxTimeAway) span = MaxTimeAway;
        // Cut toward zero: a stamp in the future gives a negative reward.
        var reward = (int)span.TotalMinutes;
        if (reward < 1)
        {
            HasBeenShown = true;
            return;
        }
        HasBeenShown = false;
        var hours = (int)span.TotalHours;
        ShowWindow(hours, reward, () => ClaimReward(reward), reward - hours * 60).Forget();
    }

    /// <summary>Opens the window after the delay; not tied to any object's life.</summary>
    /// <param name="minutes">The minutes away beyond the whole <paramref name="hours"/>, for the window's text.</param>
    public async Task ShowWindow(int hours, int rewardAmount, Action callback, int minutes = 0)
    {
        await Wait.ProcessWideSeconds(WindowDelay);
        var world = World.Current ?? throw new InvalidOperationException("The offline reward window needs a running world.");
        if (!Component.Alive(_windowInstance))
        {
            _windowPrefab ??= world.LoadResource(WindowResource);
            _windowInstance = world.Instantiate(_windowPrefab).GetComponentInChildren<OfflineRewardWindow>(includeInactive: true)
                ?? throw new InvalidOperationException($"The template '{WindowResource}' has no {nameof(OfflineRewardWindow)}.");
        }
        _windowInstance!.Show(hours, rewardAmount, callback, minutes);
    }

    public void ClaimReward(int rewardAmount)
    {
        GameController.AddCurrency(rewardAmount);
        NotificationLauncher.ScheduleOfflineProfitNotification();
    }

    public void OnWindowHide() => HasBeenShown = true;
}

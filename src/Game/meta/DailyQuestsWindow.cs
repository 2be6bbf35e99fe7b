using System.Globalization;
using DailyQuests.Model;
using Integrations.Analytics;
using Platform.Routines;
using Platform.Scenes;
using Platform.UI;

namespace DailyQuests.Views;

/// <summary>
/// The daily-quest window of the store's HUD, its open button and the badge beside it: the button
/// appears once the quests are unlocked, the badge lights when a quest completes while the window is
/// closed, and the countdown shows the time to the next renewal.
/// </summary>
public sealed class DailyQuestsWindow : Component
{
    public const string OpenedTimesKey = "QuestWindowOpenedTimes";
    public const string TimerFormat = "New quests : {0:%h}h {1:%m}m";

    /// <summary>Game seconds since the application started after which an unlock also lights the badge.</summary>
    public const double BadgeAfterSeconds = 5;

    /// <summary>Real seconds between two updates of the countdown.</summary>
    public const float TimerInterval = 15f;

    private SceneObject? _window;
    private SceneObject? _buttonNotification;
    private UiButton? _openButton;
    private UiButton? _closeButton;
    private DailyQuestView[] _views = Array.Empty<DailyQuestView>();
    private UiText? _timer;

    /// <summary>Scene data: the window's root; open means active.</summary>
    public SceneObject Window { get => _window ?? throw Missing(nameof(Window)); set => _window = value; }

    /// <summary>Scene data: the badge beside the open button.</summary>
    public SceneObject ButtonNotification { get => _buttonNotification ?? throw Missing(nameof(ButtonNotification)); set => _buttonNotification = value; }

    public UiButton OpenButton { get => _openButton ?? throw Missing(nameof(OpenButton)); set => _openButton = value; }

    public UiButton CloseButton { get => _closeButton ?? throw Missing(nameof(CloseButton)); set => _closeButton = value; }

    /// <summary>Scene data: view i shows quest i of the list; at most six, the special quest's view last.</summary>
    public DailyQuestView[] Views { get => _views; set => _views = value ?? Array.Empty<DailyQuestView>(); }

    /// <summary>Scene data: the countdown label.</summary>
    public UiText Timer { get => _timer ?? throw Missing(nameof(Timer)); set => _timer = value; }

    public void Show()
    {
        HideNotificationIfNoQuestsSuitableForCollection();
        Window.SetActive(true);
        var settings = World.Settings;
        var count = settings.GetInt(OpenedTimesKey, 0) + 1;
        AnalyticsAdapter.ReportQuestWindowOpen(count);
        settings.SetInt(OpenedTimesKey, count);
    }

    public void Hide()
    {
        Window.SetActive(false);
        HideNotificationIfNoQuestsSuitableForCollection();
    }

    public void SetViewData()
    {
        var tracker = DailyQuestTracker.Instance;
        for (var i = 0; i < _views.Length; i++) _views[i].SetQuest(tracker.GetQuestAtId(i));
    }

    public void ShowButton() => OpenButton.SceneObject.SetActive(true);

    /// <summary>Lights the badge unless the window is open; a listener of every quest's completion.</summary>
    public void ShowNotificationButton()
    {
        if (Window.ActiveInHierarchy) return;
        ButtonNotification.SetActive(true);
    }

    /// <summary>Puts the badge out when nothing waits for collection; never lights it.</summary>
    public void HideNotificationIfNoQuestsSuitableForCollection()
    {
        if (DailyQuestTracker.Instance.NoQuestsToCollect()) ButtonNotification.SetActive(false);
    }

    public async Task ShowButtonWhenPossible(CancellationToken cancellation)
    {
        OpenButton.SceneObject.SetActive(false);
        var tracker = DailyQuestTracker.Instance;
        // Tested in the frame updates, not at once: the window's start puts the badge out before the first test.
        await Wait.NextFrame(cancellation);
        await Wait.Until(() => tracker.IsUnlocked, cancellation);
        ShowButton();
        // The application's clock: a store scene started again later in the run lights the badge this way.
        if (World.Clock.Time > BadgeAfterSeconds) ShowNotificationButton();
    }

    public async Task UpdateTimer(CancellationToken cancellation)
    {
        var tracker = DailyQuestTracker.Instance;
        // The text shows hours and minutes: it is made again only when one of them changes.
        var shown = (Hours: int.MinValue, Minutes: int.MinValue);
        while (true)
        {
            var left = tracker.WhenWillQuestsUpdate - TimeProvider.GetTimeNow();
            if ((left.Hours, left.Minutes) != shown)
            {
                Timer.Text = TimerText(left);
                shown = (left.Hours, left.Minutes);
            }
            await Wait.RealSeconds(TimerInterval, cancellation);
        }
    }

    /// <summary>Hours (whole days left out) and minutes of <paramref name="left"/>, without sign or leading zero.</summary>
    public static string TimerText(TimeSpan left) => string.Format(CultureInfo.InvariantCulture, TimerFormat, left, left);

    protected override void OnStarted()
    {
        OpenButton.AddClickListener(Show);
        CloseButton.AddClickListener(Hide);
        ShowButtonWhenPossible(Lifetime).Forget();
        SetViewData();
        HideNotificationIfNoQuestsSuitableForCollection();
        foreach (var quest in DailyQuestTracker.Instance.Quests) quest.Completed += ShowNotificationButton;
        UpdateTimer(Lifetime).Forget();
    }

    protected override void OnDestroyed()
    {
        foreach (var quest in DailyQuestTracker.Instance.Quests) quest.Completed -= ShowNotificationButton;
        foreach (var view in _views) view.ReleaseQuest();
    }

    private InvalidOperationException Missing(string field) => new($"DailyQuestsWindow '{SceneObject.Name}' has no {field}.");
}

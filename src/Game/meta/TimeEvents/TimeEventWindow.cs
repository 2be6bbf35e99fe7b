using System.Globalization;
using OfflineReward;
using Platform.Routines;
using Platform.Scenes;
using Platform.UI;

namespace TimeEvents;

/// <summary>
/// The event button and window of the store's HUD. Once the event is unlocked the window opens by itself,
/// after the offline reward is settled (an unlock at the start of the application) or 5 seconds after a
/// later unlock; the labels count the time left down until less than a minute is left.
/// </summary>
public sealed class TimeEventWindow : Component
{
    public const float StartUpSeconds = 5f;
    public const float LabelRefreshSeconds = 30f;
    public static readonly TimeSpan HideBelow = TimeSpan.FromMinutes(1);

    private UiText? _timerOnButton;
    private UiText? _timerOnWindow;
    private UiButton? _openButton;
    private UiButton? _closeButton;
    private SceneObject? _window;

    public UiText TimerOnButton
    {
        get => _timerOnButton ?? throw Missing(nameof(TimerOnButton));
        set => _timerOnButton = value;
    }

    public UiText TimerOnWindow
    {
        get => _timerOnWindow ?? throw Missing(nameof(TimerOnWindow));
        set => _timerOnWindow = value;
    }

    public UiButton OpenButton
    {
        get => _openButton ?? throw Missing(nameof(OpenButton));
        set => _openButton = value;
    }

    public UiButton CloseButton
    {
        get => _closeButton ?? throw Missing(nameof(CloseButton));
        set => _closeButton = value;
    }

    /// <summary>Scene data: the window's root object.</summary>
    public SceneObject Window
    {
        get => _window ?? throw Missing(nameof(Window));
        set => _window = value;
    }

    /// <summary>
    /// The whole hours (days counted in, so a clock set back does not read as nearly over) and the minutes of
    /// <paramref name="left"/>, without leading zeros or a sign.
    /// </summary>
    public static string FormatTimeLeft(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", Math.Abs(left.Ticks / TimeSpan.TicksPerHour), Math.Abs(left.Minutes));

    public void Show() => Window.SetActive(true);

    public void Hide()
    {
        Window.SetActive(false);
        TimeEventTracker.Instance.IsShowingWindow = false;
    }

    protected override void OnStarted()
    {
        OpenButton.AddClickListener(Show);
        CloseButton.AddClickListener(Hide);
        if (TimeEventTracker.Instance.TimeLeft > TimeSpan.Zero) ManageVisibility().Forget();
    }

    // Ends with the component, so it never acts on a destroyed window (the player left for the map meanwhile).
    private async Task ManageVisibility()
    {
        var tracker = TimeEventTracker.Instance;
        OpenButton.SceneObject.SetActive(false);
        tracker.IsShowingWindow = true;
        await Wait.Until(() => tracker.IsUnlocked, Lifetime);
        if (World.Clock.Time < StartUpSeconds) await Wait.Until(() => OfflineRewardTracker.Instance.HasBeenShown, Lifetime);
        else await Wait.Seconds(StartUpSeconds, Lifetime);
        OpenButton.SceneObject.SetActive(true);
        Show();
        UpdateTimers(Lifetime).Forget();
    }

    private async Task UpdateTimers(CancellationToken cancellation)
    {
        while (true)
        {
            var left = TimeEventTracker.Instance.TimeLeft;
            if (left < HideBelow)
            {
                OpenButton.SceneObject.SetActive(false);
                return;
            }
            var text = FormatTimeLeft(left);
            TimerOnButton.Text = text;
            TimerOnWindow.Text = text;
            await Wait.RealSeconds(LabelRefreshSeconds, cancellation);
        }
    }

    private InvalidOperationException Missing(string field) => new($"TimeEventWindow '{SceneObject.Name}' has no {field}.");
}

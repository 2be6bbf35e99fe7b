using System.Globalization;
using Platform.Scenes;
using Platform.UI;

namespace OfflineReward;

/// <summary>The offline reward pop-up: the time away in place of "*", the reward, and the claim button, its one way out.</summary>
public sealed class OfflineRewardWindow : Component
{
    private UiText? _timeText;
    private UiText? _counter;
    private UiButton? _claimButton;
    private SceneObject? _window;
    private Action? _takeCallback;

    /// <summary>Template data: the label whose "*" becomes the number of hours.</summary>
    public UiText TimeText
    {
        get => _timeText ?? throw Missing(nameof(TimeText));
        set => _timeText = value;
    }

    /// <summary>Template data: the label of the reward.</summary>
    public UiText Counter
    {
        get => _counter ?? throw Missing(nameof(Counter));
        set => _counter = value;
    }

    public UiButton ClaimButton
    {
        get => _claimButton ?? throw Missing(nameof(ClaimButton));
        set => _claimButton = value;
    }

    /// <summary>Template data: the pop-up's root object.</summary>
    public SceneObject Window
    {
        get => _window ?? throw Missing(nameof(Window));
        set => _window = value;
    }

    /// <param name="minutes">The minutes away beyond the whole <paramref name="hours"/>.</param>
    public void Show(int hours, int rewardAmount, Action callbackOnTakeClick, int minutes = 0)
    {
        TimeText.Text = TimeText.Text.Replace("*", FormatTimeAway(hours, minutes), StringComparison.Ordinal);
        Counter.Text = rewardAmount.ToString(CultureInfo.InvariantCulture);
        _takeCallback = callbackOnTakeClick;
        Window.SetActive(true);
    }

    /// <summary>"2 h 5 min", "3 h" on the hour, or the minutes alone under an hour ("40 min").</summary>
    public static string FormatTimeAway(int hours, int minutes) =>
        hours <= 0 ? string.Create(CultureInfo.InvariantCulture, $"{minutes} min")
        : minutes <= 0 ? string.Create(CultureInfo.InvariantCulture, $"{hours} h")
        : string.Create(CultureInfo.InvariantCulture, $"{hours} h {minutes} min");

    public void TakeClick()
    {
        _takeCallback?.Invoke();
        Window.SetActive(false);
        OfflineRewardTracker.Instance.OnWindowHide();
    }

    protected override void OnStarted() => ClaimButton.AddClickListener(TakeClick);

    private InvalidOperationException Missing(string field) => new($"OfflineRewardWindow '{SceneObject.Name}' has no {field}.");
}

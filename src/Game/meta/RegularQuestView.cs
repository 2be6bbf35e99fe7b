using System.Globalization;
using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace DailyQuests.Views;

/// <summary>
/// A regular quest's row: a progress bar and counter while counting, "tap to claim" with the reward
/// once complete, a check mark once collected; text colour and background follow the state.
/// </summary>
public sealed class RegularQuestView : DailyQuestView
{
    /// <summary>A fill narrower than this shows as an empty bar.</summary>
    public const float MinVisibleFill = 10f;

    private UiText? _rewardCompleted;
    private UiImage? _progressFill;
    private UiImage? _bg;
    private UiText? _progressCounter;
    private float _parentRectWidth;

    public UiText RewardCompleted { get => _rewardCompleted ?? throw Missing(nameof(RewardCompleted)); set => _rewardCompleted = value; }

    /// <summary>Scene data: the bar's fill, stretched inside its parent with its pivot on the left.</summary>
    public UiImage ProgressFill { get => _progressFill ?? throw Missing(nameof(ProgressFill)); set => _progressFill = value; }

    public UiImage Bg { get => _bg ?? throw Missing(nameof(Bg)); set => _bg = value; }

    public UiText ProgressCounter { get => _progressCounter ?? throw Missing(nameof(ProgressCounter)); set => _progressCounter = value; }

    /// <summary>Scene data: background sprites of the three states.</summary>
    public string BgDefault { get; set; } = "";
    public string BgCompleted { get; set; } = "";
    public string BgCollected { get; set; } = "";

    /// <summary>Scene data: colours of the quest text in the three states.</summary>
    public Rgba TargetColorDefault { get; set; } = Rgba.White;
    public Rgba TargetColorCompleted { get; set; } = Rgba.White;
    public Rgba TargetColorCollected { get; set; } = Rgba.White;

    /// <summary>Scene data: objects switched by state (absent ones are skipped).</summary>
    public SceneObject? TapToClaim { get; set; }
    public SceneObject? Claimed { get; set; }
    public SceneObject? ProgressBar { get; set; }
    public SceneObject? DefaultRewardDisplay { get; set; }
    public SceneObject? CompletedRewardDisplay { get; set; }
    public SceneObject? Checkmark { get; set; }

    /// <summary>The width of the fill's parent as first measured; 0 until the first display.</summary>
    public float ParentRectWidth => _parentRectWidth;

    public override void UpdateDisplay()
    {
        base.UpdateDisplay();
        var quest = Quest;
        var (collected, target) = quest.GetProgress();
        var isCollected = quest.GetIsCollected();
        var isComplete = !isCollected && collected == target;
        var isCounting = !isCollected && !isComplete;

        RewardCompleted.Text = quest.GetRewardAmount().ToString(CultureInfo.InvariantCulture);
        ShowFill(collected, target);
        ProgressCounter.Text = collected.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);

        SetActive(ProgressBar, isCounting);
        SetActive(DefaultRewardDisplay, isCounting);
        SetActive(TapToClaim, isComplete);
        SetActive(CompletedRewardDisplay, isComplete);
        SetActive(Claimed, isCollected);
        SetActive(Checkmark, isCollected);

        Target.Colour = isCollected ? TargetColorCollected : isComplete ? TargetColorCompleted : TargetColorDefault;
        Bg.Sprite = isCollected ? BgCollected : isComplete ? BgCompleted : BgDefault;
    }

    private void ShowFill(int collected, int target)
    {
        var fill = ProgressFill.Rect;
        if (_parentRectWidth == 0)
            _parentRectWidth = (fill.ParentRect ?? throw Missing("parent rect for its progress fill")).Size.X;
        var w = _parentRectWidth;
        // A target of 0 is reached from the start (a hand-edited save): a full bar, not a division by zero.
        var done = target == 0 ? 1f : (float)collected / target;
        var empty = w * (1f - done);
        var filled = w - empty;
        fill.SizeDelta = new Vector2(filled < MinVisibleFill ? -w : -empty, fill.SizeDelta.Y);
    }

    private static void SetActive(SceneObject? obj, bool active) => obj?.SetActive(active);
}

using System.Globalization;
using DailyQuests.Model;
using Game.Core;
using Platform.Scenes;
using Platform.UI;

namespace DailyQuests.Views;

/// <summary>
/// One quest in the daily-quest window: its text and reward, redrawn on every accepted step, and the
/// collect button that pays the reward of a complete quest once.
/// </summary>
public abstract class DailyQuestView : Component
{
    private UiText? _reward;
    private UiText? _target;
    private UiButton? _collectButton;
    private Quest? _quest;

    /// <summary>Scene data: the reward label.</summary>
    public UiText Reward { get => _reward ?? throw Missing(nameof(Reward)); set => _reward = value; }

    /// <summary>Scene data: the quest text label.</summary>
    public UiText Target { get => _target ?? throw Missing(nameof(Target)); set => _target = value; }

    public UiButton CollectButton { get => _collectButton ?? throw Missing(nameof(CollectButton)); set => _collectButton = value; }

    /// <summary>The quest shown; set by the window.</summary>
    public Quest Quest => _quest ?? throw new InvalidOperationException($"{GetType().Name} '{SceneObject.Name}' shows no quest yet.");

    public void SetQuest(Quest quest)
    {
        _quest = quest;
        quest.CollectedAmountChanged += UpdateDisplay;
        UpdateDisplay();
    }

    public void HandleCollectClick()
    {
        var quest = Quest;
        var (collected, target) = quest.GetProgress();
        if (collected != target) return;
        if (quest.GetIsCollected()) return;
        GameController.AddCurrency(quest.CollectReward());
        UpdateDisplay();
    }

    public virtual void UpdateDisplay()
    {
        Reward.Text = Quest.GetRewardAmount().ToString(CultureInfo.InvariantCulture);
        Target.Text = Quest.GetTargetAsText();
    }

    protected sealed override void OnStarted() => CollectButton.AddClickListener(HandleCollectClick);

    /// <summary>
    /// Stops following the quest. The window calls it too when it is destroyed: a view that was never
    /// shown was never created, so its own destroy hook does not run, and the quest outlives the scene.
    /// </summary>
    public void ReleaseQuest()
    {
        if (_quest is not null) _quest.CollectedAmountChanged -= UpdateDisplay;
    }

    protected override void OnDestroyed() => ReleaseQuest();

    private protected InvalidOperationException Missing(string field) => new($"{GetType().Name} '{SceneObject.Name}' has no {field}.");
}

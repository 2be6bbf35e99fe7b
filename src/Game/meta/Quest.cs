using Game.Scenes.Store.Quests;
using Integrations.Analytics;

namespace DailyQuests.Model;

/// <summary>
/// One daily quest: counts steps up to its target amount, reports its completion once, and pays its
/// reward when collected. Its saved record can be swapped whole, so listeners survive a restore.
/// </summary>
public sealed class Quest
{
    private QuestData _questData;
    private readonly Dictionary<EDailyQuestTarget, string> _targetsAsTexts = new();

    public Quest(QuestData questData)
    {
        _questData = questData ?? throw new ArgumentNullException(nameof(questData));
        foreach (var row in DailyQuestTable.Rows) _targetsAsTexts[row.Target] = row.Text;
    }

    /// <summary>Raised once, when counting reaches the target amount.</summary>
    public event Action? Completed;

    /// <summary>Raised after every accepted step.</summary>
    public event Action? CollectedAmountChanged;

    public EDailyQuestTarget GetTarget() => _questData.Target;

    public int GetRewardAmount() => _questData.Reward;

    public bool GetIsCollected() => _questData.IsCollected;

    public string GetTargetAsText() => _targetsAsTexts.TryGetValue(_questData.Target, out var text) ? text : _questData.Target.ToString();

    /// <summary>Steps counted so far and steps needed.</summary>
    public (int Collected, int Target) GetProgress() => (_questData.CollectedAmount, _questData.TargetAmount);

    public void AddAmount(int amount)
    {
        if (_questData.CollectedAmount >= _questData.TargetAmount) return;
        _questData.CollectedAmount = Math.Min(_questData.CollectedAmount + amount, _questData.TargetAmount);
        CollectedAmountChanged?.Invoke();
        if (_questData.CollectedAmount < _questData.TargetAmount) return;
        AnalyticsAdapter.ReportQuestCompleted((int)_questData.Target);
        Completed?.Invoke();
    }

    /// <summary>Marks the quest collected and returns its reward; the caller checks that it is complete.</summary>
    public int CollectReward()
    {
        _questData.IsCollected = true;
        return _questData.Reward;
    }

    public QuestData GetRawData() => _questData;

    public void SetRawData(QuestData questData) => _questData = questData ?? throw new ArgumentNullException(nameof(questData));
}

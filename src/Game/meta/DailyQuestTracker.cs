using Game.Core;
using Game.Save;
using Game.Scenes.Store.Quests;
using Platform.Scenes;

namespace DailyQuests.Model;

/// <summary>
/// The six daily quests, one list for the whole run of the application: created on first use, restored
/// from the save once per run, renewed at that restore when the stored reset time (a local midnight) has
/// come. Stations and customers report steps through <see cref="TrackQuest"/>.
/// </summary>
public sealed class DailyQuestTracker
{
    private List<Quest> _quests = new();
    private bool _loadedData;

    private DailyQuestTracker() { }

    /// <summary>The tracker; the first access creates it.</summary>
    public static DailyQuestTracker Instance
    {
        get
        {
            if (GameProcess.Current.DailyQuestTracker is null) Initialize();
            return GameProcess.Current.DailyQuestTracker!;
        }
    }

    /// <summary>While false, reported steps are dropped. Never turns false again.</summary>
    public bool IsUnlocked { get; private set; }

    /// <summary>Local date and time at which the list is due for renewal; checked only by the restore.</summary>
    public DateTime WhenWillQuestsUpdate { get; private set; }

    public IReadOnlyList<Quest> Quests => _quests;

    public static void Initialize()
    {
        // Published first, so that everything below can reach the instance.
        var tracker = new DailyQuestTracker();
        GameProcess.Current.DailyQuestTracker = tracker;
        tracker.IsUnlocked = SaveService.SaveData.UnlockedQuests;
        GenerateQuests();
        foreach (var quest in tracker._quests) quest.Completed += TrackSpecialQuest;
        tracker.WhenWillQuestsUpdate = NextMidnight();
    }

    /// <summary>Replaces the list by the six quests of the table.</summary>
    public static void GenerateQuests()
    {
        var tracker = Instance;
        tracker._quests = new List<Quest>(DailyQuestTable.Rows.Count);
        foreach (var row in DailyQuestTable.Rows) tracker.AddQuest(row.Target, row.TargetAmount, row.Reward);
    }

    public void AddQuest(EDailyQuestTarget target, int targetAmount, int reward)
    {
        var amount = IsDevelopmentBuild() ? DevelopmentAmount(target, targetAmount) : targetAmount;
        _quests.Add(new Quest(new QuestData { Target = target, TargetAmount = amount, Reward = reward }));
    }

    /// <summary>Counts <paramref name="amount"/> steps towards the first quest of that target; lost while locked.</summary>
    public void TrackQuest(EDailyQuestTarget target, int amount)
    {
        if (!IsUnlocked) return;
        foreach (var quest in _quests)
        {
            if (quest.GetTarget() != target) continue;
            quest.AddAmount(amount);
            return;
        }
    }

    /// <summary>One step of the special quest; every quest's completion calls it.</summary>
    public static void TrackSpecialQuest() => Instance.TrackQuest(EDailyQuestTarget.CompleteQuests, 1);

    public void UnlockQuests() => IsUnlocked = true;

    public Quest GetQuestAtId(int index) => _quests[index];

    /// <summary>True unless some quest is complete and still uncollected.</summary>
    public bool NoQuestsToCollect()
    {
        foreach (var quest in _quests)
        {
            var (collected, target) = quest.GetProgress();
            if (!quest.GetIsCollected() && collected == target) return false;
        }
        return true;
    }

    /// <summary>The live records of the six quests, in list order (not copies): the save document holds these.</summary>
    public QuestData[] GetRawData()
    {
        var data = new QuestData[_quests.Count];
        for (var i = 0; i < data.Length; i++) data[i] = _quests[i].GetRawData();
        return data;
    }

    /// <summary>
    /// The restore, once per run: before the stored reset time the saved quests continue (their records
    /// become the live ones); at or after it the fresh list stays and the next local midnight is the new
    /// reset time.
    /// </summary>
    public void TrySetRawData(QuestData?[]? data, DateTime whenToUpdateQuests, bool unlockQuests)
    {
        if (_loadedData) return;
        _loadedData = true;
        if (unlockQuests) IsUnlocked = true;
        WhenWillQuestsUpdate = whenToUpdateQuests;
        if (TimeProvider.GetTimeNow() < WhenWillQuestsUpdate)
        {
            ContinueSaved(data ?? Array.Empty<QuestData>());
            return;
        }
        WhenWillQuestsUpdate = NextMidnight();
    }

    private void ContinueSaved(QuestData?[] data)
    {
        for (var i = 0; i < _quests.Count; i++)
        {
            // A document cut short by hand keeps the fresh quest in place instead of failing the scene.
            if (i < data.Length && data[i] is { } saved) _quests[i].SetRawData(saved);
            else World.Current?.Log.Warning($"The saved daily quests lack quest {i}; it starts fresh.");
        }
    }

    private static DateTime NextMidnight() => TimeProvider.GetTimeToday().AddDays(1);

    private static bool IsDevelopmentBuild() => World.Current?.Services.IsDevelopmentBuild ?? false;

    private static int DevelopmentAmount(EDailyQuestTarget target, int targetAmount)
    {
        foreach (var row in DailyQuestTable.Rows)
            if (row.Target == target) return row.DevelopmentTargetAmount;
        return targetAmount;
    }
}

using DailyQuests.Model;

namespace Game.Save;

/// <summary>
/// The one saved document. Its public fields, in this order, are the keys of the stored text; every
/// subsystem reads and writes its own fields in memory and calls <see cref="SaveService.Save"/>.
/// </summary>
public sealed class SaveData
{
    public int Money;
    public bool IsSound = true;
    public List<SaveStorage> Storages = new();
    public List<SerializableVector3> PosAssistant = new() { default, default, default };
    public List<ConstructionSaveMain> ConstructionSaves = new();
    /// <summary>The player's carried goods; absent until the first player save (written in its empty form).</summary>
    public SaveStorage? Player;
    public SerializableVector3 PlayerPos;
    public List<int> UpgradeViewAss = new() { 0, 0, 0 };
    public List<int> UpgradeViewPlayer = new() { 0, 0 };
    public int SessionCount;
    public string StartData = "";
    public List<string> UnlockedMapShops = new();
    public bool ShownRateUs;
    public int StepTutor;
    public bool PlayedUpgradeRoomTutorial;
    public bool PlayedDressingRoomTutorial;
    public bool UnlockedQuests;
    /// <summary>The daily quests' live records once saved; absent before (written as []).</summary>
    public QuestData[]? QuestData;
    public JsonDateTime WhenToUpdateQuests;
    public JsonDateTime TimeWhenWeBeganEventCountdown;
    public bool UnlockedTimeEvents;
    public JsonDateTime SaveTimestamp;
}

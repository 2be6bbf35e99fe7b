using System.Numerics;
using DailyQuests.Model;
using Game.Constructions;
using Game.Core;
using Game.Shell;
using Game.Staff;
using Game.Tutorial;
using OfflineReward;
using Platform.Scenes;
using TimeEvents;

namespace Game.Save;

/// <summary>
/// The store scene's bridge to the save document. When created (after the save service has loaded the
/// document and the game root has readied the player, before anything starts) it writes the saved state
/// over the scene; during play it mirrors the player's money into the document; its static operations
/// copy live state into the document and write it.
/// </summary>
[RunOrder(RunOrders.SaveManager)]
public sealed class SaveManager : Component
{
    private const int AssistantPositions = 3;

    private Transform? _player;
    private Storage? _playerInventory;
    private ItemId? _itemIdPlayer;
    // Scene data faults are told once per scene, not at every save.
    private readonly HashSet<string> _toldUnsaved = new(StringComparer.Ordinal);

    /// <summary>The store scene's save manager, published when it is created.</summary>
    public static SaveManager? Instance => GameProcess.Current.SaveManager;

    /// <summary>Scene data: the player's transform, which the restore moves.</summary>
    public Transform Player
    {
        get => _player ?? throw Missing(nameof(Player));
        set => _player = value;
    }

    /// <summary>Scene data: the player's inventory.</summary>
    public Storage PlayerInventory
    {
        get => _playerInventory ?? throw Missing(nameof(PlayerInventory));
        set => _playerInventory = value;
    }

    /// <summary>Scene data: the money kind in that inventory.</summary>
    public ItemId ItemIdPlayer
    {
        get => _itemIdPlayer ?? throw Missing(nameof(ItemIdPlayer));
        set => _itemIdPlayer = value;
    }

    /// <summary>Scene data: the constructions saved and restored, matched by their record's <c>Id</c>; in the store, the registry's list.</summary>
    public IReadOnlyList<Construction> constructions { get; set; } = new List<Construction>();

    /// <summary>Scene data: the storages saved and restored besides the player's inventory, matched by <c>IdSave</c>; in the store, the registry's list.</summary>
    public IReadOnlyList<Storage> storages { get; set; } = new List<Storage>();

    /// <summary>Scene data: the staff controller whose assistant positions are mirrored into the document and restored; none in a store without staff.</summary>
    public AssistantController? assistantController { get; set; }

    /// <summary>Scene data: the staff upgrade panels, in the order of the document's <c>UpgradeViewAss</c>.</summary>
    public IReadOnlyList<UpgradeView> UpgradeViewAss { get; set; } = new List<UpgradeView>();

    /// <summary>Scene data: the player's upgrade panels, in the order of the document's <c>UpgradeViewPlayer</c>.</summary>
    public IReadOnlyList<UpgradeView> UpgradeViewPlayer { get; set; } = new List<UpgradeView>();

    /// <summary>Scene data: where a restored player may stand (any of the boxes); a saved position elsewhere keeps the scene's start.</summary>
    public IReadOnlyList<StandingArea> PlayerAreas { get; set; } = new[] { StandingArea.Everywhere };

    /// <summary>
    /// Copies every registered construction into the document and writes it. A construction with a build
    /// entry of no kind is left out, so it restarts from its scene state after the next load.
    /// </summary>
    public static void SaveConstruction()
    {
        CopyConstructions();
        SaveService.Save();
    }

    /// <summary>Copies every registered storage into the document and writes it.</summary>
    public static void SaveStorage()
    {
        CopyStorages();
        SaveService.Save();
    }

    /// <summary>Copies the player's carried goods into the document and writes it.</summary>
    public static void SavePlayer()
    {
        CopyPlayer();
        SaveService.Save();
    }

    /// <summary>Copies the daily quests (their live records), their lock and reset time into the document and writes it.</summary>
    public static void SaveQuests()
    {
        CopyQuests();
        SaveService.Save();
    }

    /// <summary>The full save of pause, focus loss and leaving for the map: every copy, then one write of the text.</summary>
    public static void SaveEverything()
    {
        CopyQuests();
        var data = SaveService.SaveData;
        data.SaveTimestamp = TimeProvider.GetTimeNow();
        var timeEvent = TimeEventTracker.Instance;
        data.TimeWhenWeBeganEventCountdown = timeEvent.TimeCountdownStarted;
        data.UnlockedTimeEvents = timeEvent.IsUnlocked;
        CopyPlayer();
        CopyStorages();
        CopyConstructions();
        SaveService.Save();
    }

    private static void CopyConstructions()
    {
        var manager = RequireInstance();
        var saved = new List<ConstructionSaveMain>(manager.constructions.Count);
        foreach (var construction in manager.constructions)
        {
            var record = construction.ConstructionSave;
            if (record.CurrentItemsForBuild.Exists(static e => e.ItemId is null))
            {
                manager.TellOnce(record.Id, $"Construction '{record.Id}' has a build entry of no kind; it is not saved and starts from its scene state after the next load.");
                continue;
            }
            if (record.CurrentItemsForUpgrade.Exists(static e => e.ItemId is null))
                manager.TellOnce(record.Id, $"Construction '{record.Id}' has an upgrade entry of no kind; it is saved without that entry's progress.");
            saved.Add(new ConstructionSaveMain(record));
        }
        SaveService.SaveData.ConstructionSaves = saved;
    }

    private static void CopyStorages()
    {
        var manager = RequireInstance();
        var saved = new List<SaveStorage>(manager.storages.Count);
        foreach (var storage in manager.storages) saved.Add(storage.ToSaveStorage());
        SaveService.SaveData.Storages = saved;
    }

    /// <summary>Copies the level of every listed upgrade panel into the document, by position, and writes it.</summary>
    public static void SaveUpgrades()
    {
        var manager = RequireInstance();
        SaveService.SaveData.UpgradeViewAss = Levels(manager.UpgradeViewAss);
        SaveService.SaveData.UpgradeViewPlayer = Levels(manager.UpgradeViewPlayer);
        SaveService.Save();
    }

    private static void CopyPlayer() => SaveService.SaveData.Player = GameController.GetPlayer().Inventory.ToSaveStorage();

    private static void CopyQuests()
    {
        var tracker = DailyQuestTracker.Instance;
        var data = SaveService.SaveData;
        data.UnlockedQuests = tracker.IsUnlocked;
        data.WhenToUpdateQuests = tracker.WhenWillQuestsUpdate;
        data.QuestData = tracker.GetRawData();
    }

    /// <summary>Mirrors the player's money into the document (memory only).</summary>
    public void ChangedItems()
    {
        if (MoneyEntry() is { } money) SaveService.SaveData.Money = money.CurrentAmount.Value;
    }

    protected override void OnCreated()
    {
        GameProcess.Current.SaveManager = this;
        if (MoneyEntry() is null)
            World.Log.Warning($"SaveManager '{SceneObject.Name}': the player's inventory '{PlayerInventory.Id}' has no money kind '{ItemIdPlayer.Id}'; the saved money is kept in the save but neither restored nor followed.");
        if (SaveService.HasSave()) Restore(SaveService.SaveData);
        if (MoneyEntry() is not { } entry) return;
        entry.CurrentAmount.OnValueChanged += ChangedItems;
        // Mirror the money once now: otherwise a new game quit before its first payment saves 0 and the
        // start money is lost on the next start.
        ChangedItems();
    }

    /// <summary>Mirrors the assistants' positions into the document (memory only), in place.</summary>
    public void SaveAsistantPos()
    {
        if (assistantController is not { } staff) return;
        var positions = staff.CreatedAssistantsPos;
        var saved = SaveService.SaveData.PosAssistant;
        if (saved is null || saved.Count != positions.Count)
        {
            SaveService.SaveData.PosAssistant = SerializableVector3.GetSerializableList(positions);
            return;
        }
        for (var i = 0; i < positions.Count; i++) saved[i] = new SerializableVector3(positions[i]);
    }

    protected override void OnUpdate() => SaveAsistantPos();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveEverything();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveEverything();
    }

    private void Restore(SaveData data)
    {
        SoundManager.IsSoundEnabled = data.IsSound;
        TutorialSystem.StepTutor = data.StepTutor;
        RestoreMoney(data);
        PlayerInventory.SaveStorage = data.Player;
        RestoreConstructions(data.ConstructionSaves);
        foreach (var storage in storages)
            if (FirstSaved(data.Storages, storage.IdSave) is { } saved) storage.SaveStorage = saved;
        RestoreLevels(data.UpgradeViewAss, UpgradeViewAss, "staff");
        RestoreLevels(data.UpgradeViewPlayer, UpgradeViewPlayer, "player");
        RestorePosition(data.PlayerPos.Vector);
        RestoreAssistantPositions(data.PosAssistant);
        RestoreQuests(data);
        OfflineRewardTracker.Instance.LoadData(data.SaveTimestamp);
        RestoreTimeEvent(data);
    }

    // A reset time off the calendar is taken as absent: the quests start fresh, and the document in memory
    // takes the new reset time, so that no save writes the bad one back.
    private void RestoreQuests(SaveData data)
    {
        var tracker = DailyQuestTracker.Instance;
        if (IsOnCalendar(data.WhenToUpdateQuests, nameof(SaveData.WhenToUpdateQuests), "the daily quests start fresh"))
        {
            tracker.TrySetRawData(data.QuestData, data.WhenToUpdateQuests, data.UnlockedQuests);
            return;
        }
        tracker.TrySetRawData(data.QuestData, default(JsonDateTime), data.UnlockedQuests);
        data.WhenToUpdateQuests = tracker.WhenWillQuestsUpdate;
    }

    // A countdown start off the calendar is taken as absent: the countdown the tracker began stays, a new one.
    private void RestoreTimeEvent(SaveData data)
    {
        var tracker = TimeEventTracker.Instance;
        if (IsOnCalendar(data.TimeWhenWeBeganEventCountdown, nameof(SaveData.TimeWhenWeBeganEventCountdown), "a new countdown starts"))
        {
            tracker.LoadData(data.TimeWhenWeBeganEventCountdown, data.UnlockedTimeEvents);
            return;
        }
        tracker.LoadData(tracker.TimeCountdownStarted, data.UnlockedTimeEvents);
        data.TimeWhenWeBeganEventCountdown = tracker.TimeCountdownStarted;
    }

    private bool IsOnCalendar(JsonDateTime saved, string field, string instead)
    {
        if (saved.IsOnCalendar) return true;
        World.Log.Warning($"The saved {field} {saved.value} lies outside the calendar; {instead}.");
        return false;
    }

    // Written straight into the value: the views read it when they bind, and no change is announced.
    private void RestoreMoney(SaveData data)
    {
        if (MoneyEntry() is not { } entry) return;
        var money = entry.CurrentAmount;
        if (data.Money < 0)
        {
            World.Log.Warning($"The saved money {data.Money} is negative; the player keeps its {money.Value}.");
            data.Money = money.Value;
            return;
        }
        money.Value = data.Money;
    }

    private void RestoreConstructions(List<ConstructionSaveMain>? saved)
    {
        saved ??= new List<ConstructionSaveMain>();
        if (saved.Count != constructions.Count)
            World.Log.Warning($"The save holds {saved.Count} constructions and the store has {constructions.Count}; saved ones that match no construction are ignored, and constructions without a saved one keep their start state.");
        foreach (var construction in constructions)
        {
            if (FirstSaved(saved, construction.ConstructionSave.Id) is not { } entry) continue;
            if (CountOfNoKind(entry.CurrentItemsForBuild) + CountOfNoKind(entry.CurrentItemsForUpgrade) is var unnamed and > 0)
                World.Log.Warning($"The saved construction '{entry.Id}' has {unnamed} build or upgrade entries of no kind; those keep their scene amounts.");
            construction.ConstructionSave.Setup(entry);
        }
    }

    private static int CountOfNoKind(List<ItemBuildSave>? entries)
    {
        var count = 0;
        if (entries is not null)
            foreach (var e in entries)
                if (e is not null && string.IsNullOrEmpty(e.Id)) count++;
        return count;
    }

    // By position, over the saved list; panels beyond it keep their scene level. A saved level without a
    // panel is dropped, since nothing could replay it (unbought ones silently). Told once per list.
    private void RestoreLevels(List<int>? saved, IReadOnlyList<UpgradeView> panels, string which)
    {
        if (saved is null) return;
        for (var i = 0; i < saved.Count && i < panels.Count; i++) panels[i].CurrentLevel = saved[i];
        if (saved.Skip(panels.Count).Any(static level => level != 0))
            World.Log.Warning($"The save holds {saved.Count} {which} upgrade levels and the store has {panels.Count} panels; the levels [{string.Join(", ", saved.Skip(panels.Count))}] beyond them are dropped.");
        else if (saved.Count < panels.Count)
            World.Log.Warning($"The save holds {saved.Count} {which} upgrade levels and the store has {panels.Count} panels; the panels beyond them keep their scene levels.");
    }

    private static List<int> Levels(IReadOnlyList<UpgradeView> panels)
    {
        var levels = new List<int>(panels.Count);
        foreach (var panel in panels) levels.Add(panel.CurrentLevel);
        return levels;
    }

    private void RestorePosition(Vector3 saved)
    {
        if (!StandingArea.AnyContains(PlayerAreas, saved))
        {
            World.Log.Warning($"The saved player position {saved} lies outside the store; the player starts at {Player.Position}.");
            return;
        }
        Player.Position = saved;
    }

    // A damaged list shorter than the three hires is filled with zero entries, which the controller takes as its spawn point.
    private void RestoreAssistantPositions(List<SerializableVector3>? saved)
    {
        if (assistantController is not { } staff) return;
        var positions = SerializableVector3.GetSerializableList(saved ?? new List<SerializableVector3>());
        if (positions.Count < AssistantPositions)
        {
            World.Log.Warning($"The save holds {positions.Count} assistant positions, not {AssistantPositions}; the missing ones start at the staff spawn point.");
            while (positions.Count < AssistantPositions) positions.Add(Vector3.Zero);
        }
        staff.CreatedAssistantsPos = positions;
    }

    private static ConstructionSaveMain? FirstSaved(List<ConstructionSaveMain> saved, string id)
    {
        foreach (var entry in saved)
            if (entry is not null && string.Equals(entry.Id, id, StringComparison.Ordinal)) return entry;
        return null;
    }

    private static SaveStorage? FirstSaved(List<SaveStorage> saved, string idSave)
    {
        foreach (var entry in saved)
            if (string.Equals(entry.IdSave, idSave, StringComparison.Ordinal)) return entry;
        return null;
    }

    private Item? MoneyEntry() => PlayerInventory.GetItem(ItemIdPlayer);

    private void TellOnce(string id, string warning)
    {
        if (_toldUnsaved.Add(id)) World.Log.Warning(warning);
    }

    private static SaveManager RequireInstance() =>
        GameProcess.Current.SaveManager ?? throw new InvalidOperationException("The store scene's SaveManager has not been created.");

    private InvalidOperationException Missing(string field) => new($"SaveManager '{SceneObject.Name}' has no {field}.");
}

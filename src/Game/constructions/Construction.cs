using Game.Core;
using OfflineReward;
using TimeEvents;
using Game.Save;
using Game.Tutorial;
using General.Other;
using Integrations.Analytics;
using Platform.Routines;
using Platform.Scenes;
using Platform.UI;

namespace Game.Constructions;

/// <summary>
/// A store fitting the player pays for: hidden, offered, then built by one money unit per <see cref="Build"/>
/// call, and once built offered a series of upgrade levels paid the same way. Every step is announced
/// through scene-bindable events, each after its own delay; changes ask the save manager to write.
/// </summary>
public sealed class Construction : Component
{
    private readonly DelayedEvents _delayed = new();

    /// <summary>Scene data: the analytics "build" name sent when the construction is built.</summary>
    public string BuyAnalyticsKey { get; set; } = "";

    /// <summary>Scene data: the analytics "build" name sent when an upgrade level completes.</summary>
    public string UpgradeAnalyticsKey { get; set; } = "";

    /// <summary>The progress: scene defaults, overwritten from the save before the store starts.</summary>
    public ConstructionSave ConstructionSave { get; init; } = new();

    /// <summary>Scene data: the upgrade levels in level order; entry i reaches level i + 1.</summary>
    public List<Upgrade> Upgrades { get; init; } = new();

    /// <summary>Scene data: what the camera looks at when the construction is offered.</summary>
    public Transform? ShowOnCameraOverrideBuild { get; set; }

    /// <summary>Scene data: what the camera looks at when its upgrades are offered.</summary>
    public Transform? ShowOnCameraOverrideUpgrade { get; set; }

    // Scene data: seconds of game time before each event.
    public float DelayOpenedAction { get; set; }
    public float DelayClosedAction { get; set; }
    public float DelayOpenedUpgradeAction { get; set; }
    public float DelayClosedUpgradeAction { get; set; }
    public float DelayPreBuildingAction { get; set; }
    public float DelayPostBuildingAction { get; set; }
    public float DelayBuildedAction { get; set; }
    public float DelayPreUpgradingAction { get; set; }
    public float DelayPostUpgradingAction { get; set; }
    public float DelayUpgradedAction { get; set; }

    public SceneEvent Opened { get; } = new();
    public SceneEvent OpenedUpgrade { get; } = new();
    public SceneEvent Closed { get; } = new();
    public SceneEvent ClosedUpgrade { get; } = new();
    public SceneEvent Builded { get; } = new();
    public SceneEvent PostBuilding { get; } = new();
    public SceneEvent Upgraded { get; } = new();
    public SceneEvent PostUpgrading { get; } = new();
    public PaymentStepEvent PreBuilding { get; } = new();
    public PaymentStepEvent PreUpgrading { get; } = new();

    public int UpgradesCount => Upgrades.Count;

    /// <summary>Every upgrade level is reached; a construction without levels always is.</summary>
    public bool IsMax => ConstructionSave.CurrentLevelUpgrade >= UpgradesCount;

    private bool IsOffered => ConstructionSave.PossibleToBuild && !ConstructionSave.IsOpened;

    public ItemBuild? GetItemBuild(ItemId itemId) => First(ConstructionSave.CurrentItemsForBuild, itemId);

    public ItemBuild? GetItemUpgrade(ItemId itemId) => First(ConstructionSave.CurrentItemsForUpgrade, itemId);

    public Upgrade? GetUpgarde(int level)
    {
        foreach (var upgrade in Upgrades)
            if (upgrade.Level == level) return upgrade;
        return null;
    }

    /// <summary>Offers the construction; a free one (nothing to pay) is built at once.</summary>
    public void Open()
    {
        var save = ConstructionSave;
        if (save.PossibleToBuild || save.IsOpened) return;
        save.PossibleToBuild = true;
        ShowMyConstructionOnCamera(false);
        DelayAction(DelayOpenedAction, Opened);
        if (TotalNeed(save.CurrentItemsForBuild) == 0)
        {
            MarkBuilt();
            DelayAction(DelayBuildedAction, Builded);
        }
        SaveManager.SaveConstruction();
    }

    /// <summary>Withdraws the offer; what was paid stays.</summary>
    public void Close()
    {
        if (!IsOffered) return;
        ConstructionSave.PossibleToBuild = false;
        DelayAction(DelayClosedAction, Closed);
        Closed.Invoke();
        SaveManager.SaveConstruction();
    }

    public void OpenUpgrade()
    {
        var save = ConstructionSave;
        if (save.PossibleToUpgrade || !save.IsOpened || IsMax) return;
        ShowMyConstructionOnCamera(true);
        save.PossibleToUpgrade = true;
        DelayAction(DelayOpenedUpgradeAction, OpenedUpgrade);
        SaveManager.SaveConstruction();
    }

    public void CloseUpgrade()
    {
        var save = ConstructionSave;
        if (!save.PossibleToUpgrade || !save.IsOpened) return;
        save.PossibleToUpgrade = false;
        DelayAction(DelayClosedUpgradeAction, ClosedUpgrade);
        ClosedUpgrade.Invoke();
        SaveManager.SaveConstruction();
    }

    /// <summary>One payment step of building with the payer's money entry.</summary>
    public void Build(Item item)
    {
        if (!IsOffered || item.IsEmpty) return;
        var entry = RequireEntry(GetItemBuild(item.Configuration.Id), item, "build");
        var before = entry.CurrentAmount;
        AddItem(ConstructionSave.CurrentItemsForBuild, item);
        DelayAction(DelayPreBuildingAction, PreBuilding, before, entry.NeedAmount, entry.CurrentAmount, entry.ItemId!);
        if (HasItemsComplete(ConstructionSave.CurrentItemsForBuild))
        {
            MarkBuilt();
            DelayAction(DelayBuildedAction, Builded);
            SaveManager.SaveConstruction();
            AnalyticsAdapter.ReportBuilding(BuyAnalyticsKey);
        }
        DelayAction(DelayPostBuildingAction, PostBuilding);
    }

    /// <summary>One payment step of the next upgrade level with the payer's money entry.</summary>
    public void Upgrade(Item item)
    {
        var save = ConstructionSave;
        if (!save.PossibleToUpgrade || IsMax || save.PossibleToBuild) return;
        if (item.IsEmpty) return;
        var entry = RequireEntry(GetItemUpgrade(item.Configuration.Id), item, "upgrade");
        var before = entry.CurrentAmount;
        AddItem(save.CurrentItemsForUpgrade, item);
        DelayAction(DelayPreUpgradingAction, PreUpgrading, before, entry.NeedAmount, entry.CurrentAmount, entry.ItemId!);
        if (HasItemsComplete(save.CurrentItemsForUpgrade)) CompleteLevel(entry);
        DelayAction(DelayPostUpgradingAction, PostUpgrading);
    }

    /// <summary>Moves one unit of <paramref name="itemAdd"/> into the first entry of its kind, complete or not.</summary>
    public void AddItem(List<ItemBuild> items, Item itemAdd)
    {
        var entry = First(items, itemAdd.Configuration.Id);
        if (entry is null) return;
        entry.CurrentAmount += itemAdd.CurrentAmount.TakeNeed(1);
    }

    /// <summary>Every entry is paid in full; an empty list is.</summary>
    public bool HasItemsComplete(List<ItemBuild> items)
    {
        foreach (var entry in items)
            if (entry.CurrentAmount < entry.NeedAmount) return false;
        return true;
    }

    /// <summary>Queues a camera look at this construction, unless the main tutorial is running.</summary>
    public void ShowMyConstructionOnCamera(bool isUpgrade)
    {
        if (TutorialSystem.IsProcessTutor) return;
        var target = (isUpgrade ? ShowOnCameraOverrideUpgrade : ShowOnCameraOverrideBuild) ?? CanvasTarget();
        CameraFollow.MoveTarget(target, 1.0f);
    }

    public void DelayAction(float delay, SceneEvent action) => _delayed.Schedule(World, delay, action);

    public void DelayAction(float delay, PaymentStepEvent action, int before, int need, int after, ItemId itemId) =>
        _delayed.Schedule(World, delay, action, before, need, after, itemId);

    protected override void OnStarted()
    {
        ClampSavedLevel();
        StartRoutine().Forget();
    }

    protected override void OnDisabled() => _delayed.DropPending();

    // Replays what is built and reached; an offered construction shows itself once the start-up windows are done.
    private async Task StartRoutine()
    {
        var save = ConstructionSave;
        if (save.IsOpened)
        {
            Builded.Invoke();
            if (UpgradesCount == 0) return;
            for (var i = 0; i < save.CurrentLevelUpgrade; i++) Upgrades[i].Upgraded.Invoke();
            if (IsMax) CloseUpgrade();
            return;
        }
        if (!save.PossibleToBuild) return;
        if (TutorialSystem.IsProcessTutor)
        {
            Opened.Invoke();
            return;
        }
        var token = _delayed.Token;
        await Wait.Until(() => OfflineRewardTracker.Instance.HasBeenShown, token);
        await Wait.Until(() => !TimeEventTracker.Instance.IsShowingWindow, token);
        ShowMyConstructionOnCamera(false);
        Opened.Invoke();
    }

    private void CompleteLevel(ItemBuild paid)
    {
        var save = ConstructionSave;
        save.CurrentLevelUpgrade++;
        var level = save.CurrentLevelUpgrade;
        GetUpgarde(level)?.Upgraded.Invoke();
        if (GetUpgarde(level + 1) is { } next) paid.UpdateNeedAmount(next.Cost);
        paid.CurrentAmount = 0;
        if (IsMax) CloseUpgrade();
        DelayAction(DelayUpgradedAction, Upgraded);
        SaveManager.SaveConstruction();
        AnalyticsAdapter.ReportBuilding(UpgradeAnalyticsKey);
    }

    private void MarkBuilt()
    {
        ConstructionSave.IsOpened = true;
        ConstructionSave.PossibleToBuild = false;
    }

    // The start replay walks the levels by position, so a saved level outside the list is brought inside it.
    private void ClampSavedLevel()
    {
        var save = ConstructionSave;
        var level = Math.Clamp(save.CurrentLevelUpgrade, 0, UpgradesCount);
        if (level == save.CurrentLevelUpgrade) return;
        World.Log.Warning($"Construction '{save.Id}' has the saved upgrade level {save.CurrentLevelUpgrade} outside its {UpgradesCount} levels; it starts at level {level}.");
        save.CurrentLevelUpgrade = level;
    }

    private Transform CanvasTarget()
    {
        var canvas = SceneObject.GetComponentInChildren<UiCanvas>();
        if (canvas is null || canvas.Transform.ChildCount == 0)
            throw new InvalidOperationException($"Construction '{SceneObject.Name}' has no camera target: no override and no canvas with a child.");
        return canvas.Transform.GetChild(0);
    }

    private ItemBuild RequireEntry(ItemBuild? entry, Item item, string list) =>
        entry ?? throw new InvalidOperationException($"Construction '{SceneObject.Name}' has no {list} entry for kind '{item.Configuration.Id.Id}'.");

    private static ItemBuild? First(List<ItemBuild> items, ItemId itemId)
    {
        foreach (var entry in items)
            if (ReferenceEquals(entry.ItemId, itemId)) return entry;
        return null;
    }

    private static long TotalNeed(List<ItemBuild> items)
    {
        long sum = 0;
        foreach (var entry in items) sum += entry.NeedAmount;
        return sum;
    }
}

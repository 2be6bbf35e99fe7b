using System.Numerics;
using Game.Core;
using Platform.Scenes;
using Platform.UI;

namespace Game.Constructions;

/// <summary>
/// The in-world panel of a construction: its fitting once built, a build panel with a bar per needed kind
/// while offered, a closed marker while neither, and an upgrade panel with its bars and level label while
/// upgrades are offered. It follows the construction's events and record and never changes it.
/// </summary>
public sealed class CostructuionView : Component
{
    private Construction? _construction;
    private readonly Action _show, _updateLevel, _openForBuild, _showUpgrade, _loadBuild, _loadUpgrade;
    private readonly Action<int, int, int, ItemId> _updateBarBuild, _updateBarUpgrade;
    private readonly PanelScale _tweenSize = new();
    private readonly PanelScale _tweenUpgrade = new();

    public CostructuionView()
    {
        _show = Show;
        _updateLevel = UpdateLevel;
        _openForBuild = OpenForBuild;
        _showUpgrade = ShowUpgrade;
        _loadBuild = LoadBuild;
        _loadUpgrade = LoadUpgrade;
        _updateBarBuild = UpdateBarBuildById;
        _updateBarUpgrade = UpdateBarUpgradeById;
    }

    /// <summary>Scene data: the construction shown.</summary>
    public Construction Construction
    {
        get => _construction ?? throw new InvalidOperationException($"CostructuionView '{SceneObject.Name}' has no construction.");
        set => _construction = value;
    }

    /// <summary>Scene data: the bars of the build list.</summary>
    public List<ItemBarView> ItemBarViewBuild { get; init; } = new();

    /// <summary>Scene data: the bars of the upgrade list.</summary>
    public List<ItemBarView> ItemBarViewsUpgrade { get; init; } = new();

    /// <summary>Scene data: the fitting itself, shown once built; unset entries are skipped.</summary>
    public SceneObject?[] ViewObjects { get; init; } = Array.Empty<SceneObject?>();

    /// <summary>Scene data: the build panel, shown while offered.</summary>
    public SceneObject? UiBuild { get; set; }

    /// <summary>Scene data: the closed marker, shown while neither offered nor built.</summary>
    public SceneObject? UiClose { get; set; }

    /// <summary>Scene data: the upgrade panel.</summary>
    public SceneObject? UiUpgrade { get; set; }

    /// <summary>Scene data: the upgrade level label.</summary>
    public UiText? Level { get; set; }

    /// <summary>The level label at max.</summary>
    public string KEY_MAX_L { get; set; } = "MAX";

    public float SizeZoomFactorBuild { get; set; } = 1.15f;
    public float SizeZoomFactorUpgrade { get; set; } = 1.15f;
    public float DurationZoomBuild { get; set; } = 0.3f;
    public float DurationZoomUpgrade { get; set; } = 0.3f;
    public float DurationUnZoomBuild { get; set; } = 0.3f;
    public float DurationUnZoomUpgrade { get; set; } = 0.3f;

    /// <summary>The build panel's scale before its last zoom (its scale at creation until then).</summary>
    public Vector3 StartSize { get; private set; } = Vector3.One;

    /// <summary>The upgrade panel's scale before its last zoom (its scale at creation until then).</summary>
    public Vector3 StartSizeUpgrade { get; private set; } = Vector3.One;

    public void Show()
    {
        SetAll(true);
        UiBuild?.SetActive(false);
        UiClose?.SetActive(false);
        var save = Construction.ConstructionSave;
        UiUpgrade?.SetActive(Construction.UpgradesCount > 0 && save.PossibleToUpgrade);
    }

    // The upgrade panel goes too for a construction without levels, which never shows it.
    public void Hide()
    {
        SetAll(false);
        UiBuild?.SetActive(true);
        UiClose?.SetActive(true);
        UiUpgrade?.SetActive(false);
    }

    public void OpenForBuild()
    {
        UiClose?.SetActive(false);
        UiBuild?.SetActive(true);
    }

    public void CloseForBuild()
    {
        UiClose?.SetActive(true);
        UiBuild?.SetActive(false);
    }

    public void ShowUpgrade() => UiUpgrade?.SetActive(true);

    public void HideUpgrade() => UiUpgrade?.SetActive(false);

    public void LoadBuild() => LoadBar(ItemBarViewBuild, Construction.ConstructionSave.CurrentItemsForBuild);

    public void LoadUpgrade() => LoadBar(ItemBarViewsUpgrade, Construction.ConstructionSave.CurrentItemsForUpgrade);

    /// <summary>Shows each entry on the first bar of its kind; entries without a bar and bars without an entry are skipped.</summary>
    public void LoadBar(List<ItemBarView> itemBarViews, List<ItemBuild> itemBuilds)
    {
        foreach (var entry in itemBuilds)
            if (entry.ItemId is { } kind && FirstBar(itemBarViews, kind) is { } bar) bar.LoadBar(entry.CurrentAmount, entry.NeedAmount);
    }

    public void UpdateLevel()
    {
        var construction = Construction;
        if (Level is not null)
            Level.Text = construction.IsMax ? KEY_MAX_L : DecimalText.Of(construction.ConstructionSave.CurrentLevelUpgrade);
        if (construction.IsMax) HideUpgrade();
    }

    public void UpdateBarBuildById(int before, int need, int after, ItemId itemId) =>
        FirstBar(ItemBarViewBuild, itemId)?.UpdateBar(before, need, after);

    public void UpdateBarUpgradeById(int before, int need, int after, ItemId itemId) =>
        FirstBar(ItemBarViewsUpgrade, itemId)?.UpdateBar(before, need, after);

    /// <summary>Grows the build panel, unless its last zoom or unzoom still runs.</summary>
    public void Zoom()
    {
        if (UiBuild is null || _tweenSize.IsRunning) return;
        StartSize = UiBuild.Transform.LocalScale;
        _tweenSize.Start(UiBuild.Transform, StartSize * SizeZoomFactorBuild, DurationZoomBuild);
    }

    public void UnZoom()
    {
        if (UiBuild is null) return;
        _tweenSize.Start(UiBuild.Transform, StartSize, DurationUnZoomBuild);
    }

    /// <summary>Grows the upgrade panel, unless its last zoom or unzoom still runs.</summary>
    public void ZoomUpgrade()
    {
        if (UiUpgrade is null || _tweenUpgrade.IsRunning) return;
        StartSizeUpgrade = UiUpgrade.Transform.LocalScale;
        _tweenUpgrade.Start(UiUpgrade.Transform, StartSizeUpgrade * SizeZoomFactorUpgrade, DurationZoomUpgrade);
    }

    public void UnZoomUpgrade()
    {
        if (UiUpgrade is null) return;
        _tweenUpgrade.Start(UiUpgrade.Transform, StartSizeUpgrade, DurationUnZoomUpgrade);
    }

    // An unzoom before any zoom goes back to the authored scale, not to nothing.
    protected override void OnCreated()
    {
        if (UiBuild is not null) StartSize = UiBuild.Transform.LocalScale;
        if (UiUpgrade is not null) StartSizeUpgrade = UiUpgrade.Transform.LocalScale;
    }

    protected override void OnEnabled()
    {
        var c = Construction;
        c.Builded.AddListener(_show);
        c.Upgraded.AddListener(_updateLevel);
        c.Opened.AddListener(_openForBuild);
        c.OpenedUpgrade.AddListener(_showUpgrade);
        c.PreBuilding.AddListener(_updateBarBuild);
        c.PreUpgrading.AddListener(_updateBarUpgrade);
        c.PostBuilding.AddListener(_loadBuild);
        c.PostUpgrading.AddListener(_loadUpgrade);
    }

    protected override void OnDisabled()
    {
        var c = Construction;
        c.Builded.RemoveListener(_show);
        c.Upgraded.RemoveListener(_updateLevel);
        c.Opened.RemoveListener(_openForBuild);
        c.OpenedUpgrade.RemoveListener(_showUpgrade);
        c.PreBuilding.RemoveListener(_updateBarBuild);
        c.PreUpgrading.RemoveListener(_updateBarUpgrade);
        c.PostBuilding.RemoveListener(_loadBuild);
        c.PostUpgrading.RemoveListener(_loadUpgrade);
    }

    // A built construction skips the offer step: it is not offered, and its closed marker stays hidden.
    protected override void OnStarted()
    {
        var save = Construction.ConstructionSave;
        if (save.IsOpened) Show();
        else
        {
            Hide();
            if (save.PossibleToBuild) OpenForBuild();
            else CloseForBuild();
        }
        LoadBuild();
        LoadUpgrade();
        UpdateLevel();
    }

    protected override void OnUpdate()
    {
        _tweenSize.Advance(World);
        _tweenUpgrade.Advance(World);
    }

    private void SetAll(bool active)
    {
        foreach (var obj in ViewObjects)
            if (obj is not null) obj.SetActive(active);
    }

    private static ItemBarView? FirstBar(List<ItemBarView> bars, ItemId kind)
    {
        foreach (var bar in bars)
            if (ReferenceEquals(bar.ItemId, kind)) return bar;
        return null;
    }
}

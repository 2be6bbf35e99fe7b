using Platform.Scenes;

namespace Game.Constructions;

/// <summary>
/// Shows one of the looks of an object that shows goods: a random ordinary look when it starts, a random
/// upgraded one once its kind is upgraded (at start already, or when the upgrade is bought). It activates
/// only its pick and never touches the other looks, so every look is authored inactive.
/// </summary>
public class SkinChanger : Component, IReusable
{
    private readonly Action<Skin> _updateSkins;
    private int _selectedSkinId = -1;
    private bool _selectedSkinIsUpgraded;

    public SkinChanger() => _updateSkins = UpdateSkins;

    /// <summary>Scene data: the ordinary looks.</summary>
    public List<SceneObject> defaultSkins { get; init; } = new();

    /// <summary>Scene data: the upgraded looks.</summary>
    public List<SceneObject> upgradesSkins { get; init; } = new();

    /// <summary>Scene data: the kind of goods shown.</summary>
    public Skin SkinType { get; set; }

    /// <summary>The index of the look now shown, or -1 for none.</summary>
    public int SelectedSkinId => _selectedSkinId;

    /// <summary>Whether that index is among the upgraded looks.</summary>
    public bool SelectedSkinIsUpgraded => _selectedSkinIsUpgraded;

    public bool IsUpgraded() => SkinController.IsUpgraded(SkinType);

    public void UpdateSkins(Skin skinTypeChanged)
    {
        if (skinTypeChanged != SkinType) return;
        var upgraded = IsUpgraded();
        if (upgraded && _selectedSkinId != -1) DisableSkin(_selectedSkinId, _selectedSkinIsUpgraded);
        var looks = upgraded ? upgradesSkins : defaultSkins;
        if (looks.Count == 0)
        {
            World.Log.Warning($"SkinChanger '{SceneObject.Name}' has no {(upgraded ? "upgraded" : "ordinary")} looks of '{SkinType}' to show.");
            _selectedSkinId = -1;
            return;
        }
        _selectedSkinId = World.Random.Range(0, looks.Count);
        _selectedSkinIsUpgraded = upgraded;
        EnableSkin(_selectedSkinId, upgraded);
    }

    public virtual void EnableSkin(int id, bool upgraded) => Look(upgraded ? upgradesSkins : defaultSkins, id, "look")?.SetActive(true);

    public virtual void DisableSkin(int id, bool upgraded) => Look(upgraded ? upgradesSkins : defaultSkins, id, "look")?.SetActive(false);

    protected override void OnStarted()
    {
        UpdateSkins(SkinType);
        SkinController.DataChanged += _updateSkins;
    }

    protected override void OnDestroyed() => SkinController.DataChanged -= _updateSkins;

    /// <summary>Entry <paramref name="id"/> of <paramref name="looks"/>; an index outside it is logged and shows nothing.</summary>
    protected SceneObject? Look(IReadOnlyList<SceneObject?> looks, int id, string what)
    {
        if (id >= 0 && id < looks.Count) return looks[id];
        World.Log.Warning($"{GetType().Name} '{SceneObject.Name}' has no {what} {id} among its {looks.Count}; nothing is switched.");
        return null;
    }
}

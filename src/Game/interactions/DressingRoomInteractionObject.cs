using Game.Core;
using Platform.Scenes;
using Platform.UI;

namespace General.Scripts.Systems.Interaction;

/// <summary>
/// A dressing room: its storage holds the trash customers leave, its money pile takes their fees. While
/// trash lies in it, it shows its dirty sign and the cleaning progress.
/// </summary>
public sealed class DressingRoomInteractionObject : InteractionObject
{
    private bool _showingSign;
    private Item? _trashItem;

    /// <summary>Scene data: the room's money pile.</summary>
    public Storage? MoneyStorage { get; set; }

    /// <summary>Scene data: where the cleaner stands to clean.</summary>
    public Transform? Waypoint { get; set; }

    /// <summary>Seconds of cleaning so far.</summary>
    public float CurrentTime { get; set; }

    /// <summary>Scene data: the progress display.</summary>
    public SceneObject? CleaningProgressCanvas { get; set; }

    /// <summary>Scene data: the trash kind.</summary>
    public ItemId? TrashId { get; set; }

    /// <summary>Scene data: the dirty sign.</summary>
    public SceneObject? ObjectToEnableWhenTrashIsPresent { get; set; }

    /// <summary>Scene data: the fill that shows the cleaning time against the time needed.</summary>
    public UiImage? CleaningProgress { get; set; }

    public void Show(bool value) => CleaningProgressCanvas?.SetActive(value);

    public void SetProgress(float valueNormalized)
    {
        if (CleaningProgress is not null) CleaningProgress.FillAmount = valueNormalized;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Show(false);
        var storage = Storage ?? throw new InvalidOperationException($"Dressing room '{SceneObject.Name}' has no storage.");
        var trash = TrashId ?? throw new InvalidOperationException($"Dressing room '{SceneObject.Name}' has no trash kind.");
        _trashItem = storage.RequireItem(trash);
    }

    protected override void OnUpdate()
    {
        if (_trashItem is null) return;
        var dirty = _trashItem.CurrentAmount.Value > 0;
        if (dirty && !_showingSign)
        {
            ObjectToEnableWhenTrashIsPresent?.SetActive(true);
            Show(true);
            _showingSign = true;
            SetProgress(0f);
        }
        else if (!dirty && _showingSign)
        {
            ObjectToEnableWhenTrashIsPresent?.SetActive(false);
            Show(false);
            _showingSign = false;
        }
    }
}

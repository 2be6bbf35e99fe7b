using Game.Core;

namespace Game.Staff;

/// <summary>
/// The marker of a shelf: its goods and container, how many customers wait there for goods, and whether
/// an assistant has taken the shelf as its job. Customers and assistants meet only through these.
/// </summary>
public sealed class ShelfWaypoint : AssistantWaypoint
{
    private Storage? _storage;
    private ItemId? _itemId;

    /// <summary>Customers registered as waiting for goods here; never clamped.</summary>
    public int Buyers { get; private set; }

    public bool AssistantIsGoingHere { get; private set; }

    /// <summary>The shelf's goods kind, fixed when the marker starts.</summary>
    public ItemId ItemId => _itemId ?? throw NotStarted();

    /// <summary>The shelf's container, fixed when the marker starts.</summary>
    public Storage Storage => _storage ?? throw NotStarted();

    public void RegisterBuyer() => Buyers++;

    public void UnregisterBuyer() => Buyers--;

    public void RegisterAssistant() => AssistantIsGoingHere = true;

    public void UnregisterAssistant() => AssistantIsGoingHere = false;

    protected override void OnStarted()
    {
        _storage = FittingStorage();
        _itemId = _storage.GetMainStoredItemBesidesMoney();
    }

    private InvalidOperationException NotStarted() => new($"ShelfWaypoint '{SceneObject.Name}' is read before it started.");
}

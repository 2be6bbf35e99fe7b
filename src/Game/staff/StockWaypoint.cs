using Game.Core;

namespace Game.Staff;

/// <summary>The marker of a stock rack: its goods kind and container, so an assistant can pair it with a shelf of the same goods.</summary>
public sealed class StockWaypoint : AssistantWaypoint
{
    private Storage? _storage;
    private ItemId? _itemId;

    /// <summary>The rack's goods kind, fixed when the marker starts.</summary>
    public ItemId ItemId => _itemId ?? throw NotStarted();

    /// <summary>The rack's container, fixed when the marker starts.</summary>
    public Storage Storage => _storage ?? throw NotStarted();

    protected override void OnStarted()
    {
        _storage = FittingStorage();
        _itemId = _storage.GetMainStoredItemBesidesMoney();
    }

    private InvalidOperationException NotStarted() => new($"StockWaypoint '{SceneObject.Name}' is read before it started.");
}

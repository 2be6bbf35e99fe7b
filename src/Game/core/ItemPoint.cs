using Platform.Scenes;

namespace Game.Core;

/// <summary>
/// Links one kind of goods of the nearest storage to the view that stacks its units: the storage's adds
/// and takes create and destroy units in place, its one-unit transfers fly them in from the source.
/// Every point of a storage hears every event and keeps to its own kind.
/// </summary>
public sealed class ItemPoint : Component, IReusable
{
    private Storage? _connectedStorage;
    private ItemsView? _itemsView;
    private ItemId? _itemId;
    // Made once: a point enabled again (a customer coming back) subscribes without making new ones.
    private readonly Action<Item, int> _onAdded;
    private readonly Action<Item, int> _onTaked;
    private readonly Action<Item, int, Storage> _onTransfered;

    public ItemPoint()
    {
        _onAdded = OnAdded;
        _onTaked = OnTaked;
        _onTransfered = OnTransfered;
    }

    /// <summary>Scene data: the view that stacks this kind's units.</summary>
    public ItemsView ItemsView
    {
        get => _itemsView ?? throw Missing(nameof(ItemsView));
        set => _itemsView = value;
    }

    /// <summary>Scene data: the kind shown.</summary>
    public ItemId ItemId
    {
        get => _itemId ?? throw Missing(nameof(ItemId));
        set => _itemId = value;
    }

    /// <summary>The storage on this object or its nearest ancestor, found when the point was created.</summary>
    public Storage? ConnectedStorage => _connectedStorage;

    public void OnAdded(Item item, int addValue)
    {
        if (!IsMine(item)) return;
        ItemsView.Create(item, addValue);
    }

    public void OnTaked(Item item, int takeValue)
    {
        if (!IsMine(item)) return;
        ItemsView.Delete(takeValue);
    }

    public void OnTransfered(Item item, int transferValue, Storage from)
    {
        if (IsMine(item)) ItemsView.TransferNewPoint(item, transferValue, from);
    }

    protected override void OnCreated() => _connectedStorage = GetComponentInParent<Storage>();

    protected override void OnEnabled()
    {
        var storage = _connectedStorage;
        if (storage is null) return;
        storage.Added += _onAdded;
        storage.Taked += _onTaked;
        storage.WillTransfer += _onTransfered;
    }

    protected override void OnDisabled()
    {
        var storage = _connectedStorage;
        if (storage is null) return;
        storage.Added -= _onAdded;
        storage.Taked -= _onTaked;
        storage.WillTransfer -= _onTransfered;
    }

    private bool IsMine(Item item) => ReferenceEquals(item.Configuration.Id, _itemId);

    private InvalidOperationException Missing(string field) => new($"ItemPoint '{SceneObject.Name}' has no {field}.");
}

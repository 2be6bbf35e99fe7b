using System.Numerics;
using Game.Core;
using General.Scripts.Systems.Interaction;
using Platform.Scenes;

namespace Game.Customers;

/// <summary>
/// A customer route point: the door, the entrance, a purchase point, a dressing-room booth or waiting
/// point, a cash-queue spot. It is busy from the start and freed when its fitting gets built; customers
/// then take and free it. A booth is also busy while trash of <see cref="ItemIdClening"/> lies in its room.
/// </summary>
public sealed class Waypoint : Component
{
    private readonly Action _release;
    private readonly Action<Item> _onCleaning;
    private InteractionObject? _subscribed;

    public Waypoint()
    {
        _release = Release;
        _onCleaning = Storage_OnCleaning;
    }

    /// <summary>Scene data: on a dressing-room point, a booth (true) or a waiting point (false).</summary>
    public bool SuitableForAction { get; set; } = true;

    /// <summary>Taken, or not available yet.</summary>
    public bool IsBusy { get; set; } = true;

    /// <summary>Scene data: the fitting the point belongs to; none for the door and the entrance.</summary>
    public InteractionObject? Connected { get; set; }

    /// <summary>Scene data, on a booth: the trash kind whose presence in the room keeps the booth busy.</summary>
    public ItemId? ItemIdClening { get; set; }

    public Vector3 Position => Transform.Position;

    public void Take() => IsBusy = true;

    public void Release() => IsBusy = false;

    /// <summary>The room's trash entry was emptied: the booth is free again.</summary>
    public void Storage_OnCleaning(Item obj)
    {
        if (ItemIdClening is not null && ReferenceEquals(obj.Configuration.Id, ItemIdClening) && SuitableForAction) IsBusy = false;
    }

    protected override void OnEnabled()
    {
        if (Connected is not { } fitting) return;
        _subscribed = fitting;
        fitting.Construction?.Builded.AddListener(_release);
        if (fitting.Storage is { } storage) storage.OnCleaning += _onCleaning;
    }

    protected override void OnDisabled()
    {
        if (_subscribed is not { } fitting) return;
        _subscribed = null;
        fitting.Construction?.Builded.RemoveListener(_release);
        if (fitting.Storage is { } storage) storage.OnCleaning -= _onCleaning;
    }

    protected override void OnUpdate()
    {
        if (!SuitableForAction || ItemIdClening is null || Connected?.Storage is not { } storage) return;
        if (storage.GetItem(ItemIdClening) is { } trash && trash.CurrentAmount.Value >= 1) IsBusy = true;
    }
}

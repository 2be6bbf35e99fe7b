using System.Diagnostics.CodeAnalysis;
using Game.Save;
using Platform.Routines;
using Platform.Scenes;

namespace Game.Core;

/// <summary>
/// The container of goods and money of every creature, shelf, rack, desk, pile, room and bin. Its add,
/// take and one-unit transfer rules are the carrying rules of the whole game.
/// </summary>
public sealed class Storage : Component, IReusable
{
    /// <summary>The identifier of the player's inventory among saved storages.</summary>
    public const string PlayerIdSave = "player";

    /// <summary>The money kind's text; the player's money comes back through the document's money field instead.</summary>
    public const string MainCurrencyId = "main_currency";

    private const float PlayerRestoreDelay = 0.5f;

    private readonly List<(string Kind, int Amount)> _waiting = new();
    private readonly List<ItemPoint> _actionPoints = new();
    private bool _restoreRan;
    // Noted when a reusable tree holding this storage is built: its entries' amounts and listeners, its events' listeners.
    private (int Amount, Action? Changed)[] _builtEntries = Array.Empty<(int, Action?)>();
    private (Action? MaxedOut, Action? ThereIsAPlace) _builtListeners;

    /// <summary>Scene data: its direct children carry the storage's view points, one per kind shown.</summary>
    public Transform? ParentActionPoints { get; set; }

    /// <summary>The kinds this storage holds, in the order every first-entry rule walks.</summary>
    public List<Item> PossibleItems { get; set; } = new();

    /// <summary>Raised by <see cref="Add"/> when the storage is full afterwards.</summary>
    public SceneEvent MaxedOut { get; } = new();

    /// <summary>Raised by <see cref="Take"/> when the storage has room afterwards.</summary>
    public SceneEvent ThereIsAPlace { get; } = new();

    public int Capacity { get; set; } = int.MaxValue;

    /// <summary>The view points found under <see cref="ParentActionPoints"/> when the storage was created, in child order.</summary>
    public IReadOnlyList<ItemPoint> ActionPoints => _actionPoints;

    // Kept as lists: a returning customer's view points listen again each time it comes in.
    private readonly ListenerList<Action<Item, int>> _added = new();
    private readonly ListenerList<Action<Item, int>> _taked = new();
    private readonly ListenerList<Action<Item, int, Storage>> _willTransfer = new();

    public event Action<Item, int>? Added
    {
        add => _added.Add(value);
        remove => _added.Remove(value);
    }

    public event Action<Item, int>? Taked
    {
        add => _taked.Add(value);
        remove => _taked.Remove(value);
    }

    /// <summary>Raised on the destination of a one-unit transfer: (source entry, amount moved, source).</summary>
    public event Action<Item, int, Storage>? WillTransfer
    {
        add => _willTransfer.Add(value);
        remove => _willTransfer.Remove(value);
    }

    /// <summary>Raised before a take empties an entry exactly.</summary>
    public event Action<Item>? OnCleaning;

    public string Id { get; set; } = "storage";

    /// <summary>The key of this storage's saved record; <see cref="PlayerIdSave"/> marks the player's inventory.</summary>
    public string IdSave { get; set; } = "storage";

    /// <summary>The saved record restored when the storage starts; set by the save manager while the scene is built.</summary>
    public SaveStorage? SaveStorage { get; set; }

    /// <summary>A disabled storage accepts and gives nothing.</summary>
    public bool IsEnable { get; set; }

    /// <summary>The amount held: finite entries only, so money never counts.</summary>
    public int AmountItems()
    {
        long sum = 0;
        var items = PossibleItems;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Configuration.IsInfinity) sum += item.CurrentAmount.Value;
        }
        return sum > int.MaxValue ? int.MaxValue : (int)sum;
    }

    public bool IsFull() => AmountItems() >= Capacity;

    public bool IsEmpty() => AmountItems() == 0;

    /// <summary>The first entry of the asset <paramref name="id"/>.</summary>
    public Item? GetItem(ItemId? id)
    {
        var items = PossibleItems;
        for (var i = 0; i < items.Count; i++)
            if (ReferenceEquals(items[i].Configuration.Id, id)) return items[i];
        return null;
    }

    /// <summary>The first entry of the asset <paramref name="id"/>; a storage without one is a scene data fault.</summary>
    public Item RequireItem(ItemId id) =>
        GetItem(id) ?? throw new InvalidOperationException($"Storage '{Id}' has no entry for kind '{id.Id}'.");

    /// <summary>The first entry whose kind's text is <paramref name="id"/>; a storage without one is a scene data fault.</summary>
    public Item RequireItem(string id) =>
        GetItem(id) ?? throw new InvalidOperationException($"Storage '{Id}' has no entry for kind '{id}'.");

    /// <summary>The first entry whose kind's text is <paramref name="id"/> (ordinal).</summary>
    public Item? GetItem(string? id)
    {
        var items = PossibleItems;
        for (var i = 0; i < items.Count; i++)
            if (string.Equals(items[i].Configuration.Id?.Id, id, StringComparison.Ordinal)) return items[i];
        return null;
    }

    /// <summary>The kind of the first finite entry holding goods (deterministic, whatever the name says).</summary>
    public bool TryGetRandomItemIdThatIsNotEmptyAndNotInfinite([NotNullWhen(true)] out ItemId? id)
    {
        foreach (var item in PossibleItems)
        {
            if (item.Configuration.IsInfinity || item.CurrentAmount.Value <= 0) continue;
            id = item.Configuration.Id;
            return true;
        }
        id = null;
        return false;
    }

    /// <summary>The kind of the first entry that is not money (stock racks and shelves always hold one).</summary>
    public ItemId GetMainStoredItemBesidesMoney()
    {
        var money = GameController.GetMainCurrency().Id;
        var items = PossibleItems;
        for (var i = 0; i < items.Count; i++)
        {
            var id = items[i].Configuration.Id;
            if (!ReferenceEquals(id, money)) return id;
        }
        throw new InvalidOperationException($"Storage '{Id}' has no entry besides the money kind '{money.Id}'.");
    }

    public int Add(ItemId? idItem, int addValue, bool isAction) => IsEnable ? AddTo(GetItem(idItem), addValue, isAction) : 0;

    public int Add(string? idItem, int addValue, bool isAction) => IsEnable ? AddTo(GetItem(idItem), addValue, isAction) : 0;

    private int AddTo(Item? entry, int addValue, bool isAction)
    {
        if (entry is null) return 0;
        var finite = !entry.Configuration.IsInfinity;
        if (finite)
        {
            var held = AmountItems();
            // Widened so that a huge request or amount cannot wrap past the capacity.
            if ((long)held + addValue > Capacity) addValue = Math.Max(0, Capacity - held);
        }
        if (IsLocked(entry, finite)) return 0;

        entry.CurrentAmount.Add(addValue);
        if (isAction) Raise(_added, entry, addValue);
        if (AmountItems() >= Capacity) MaxedOut.Invoke();
        return addValue;
    }

    // All-slots lock: a held all-slots unit refuses every finite unit, itself included.
    // Goods lock: an all-slots unit is refused while the first finite entry (and only it) holds goods.
    private bool IsLocked(Item entry, bool finite)
    {
        var items = PossibleItems;
        Item? allSlots = null, firstFinite = null;
        for (var i = 0; i < items.Count && (allSlots is null || firstFinite is null); i++)
        {
            var config = items[i].Configuration;
            if (allSlots is null && config.IsOccupiesAllSlots) allSlots = items[i];
            if (firstFinite is null && !config.IsInfinity) firstFinite = items[i];
        }
        if (allSlots is not null && allSlots.CurrentAmount.Value >= 1 && finite) return true;
        return firstFinite is not null && firstFinite != entry && firstFinite.CurrentAmount.Value >= 1
            && entry.Configuration.IsOccupiesAllSlots;
    }

    public int Take(ItemId? idItem, int takeValue, bool isAction)
    {
        if (!IsEnable) return 0;
        var entry = GetItem(idItem);
        if (entry is null || entry.CurrentAmount.Value == 0) return 0;

        if (entry.CurrentAmount.Value - takeValue == 0) OnCleaning?.Invoke(entry);
        var taken = entry.CurrentAmount.TakeNeed(takeValue);
        if (isAction) Raise(_taked, entry, takeValue);
        if (AmountItems() < Capacity) ThereIsAPlace.Invoke();
        return taken;
    }

    /// <summary>Moves one unit of <paramref name="idItem"/> from <paramref name="from"/> into this storage.</summary>
    public void TransferItemFrom(ItemId? idItem, Storage from)
    {
        if (!IsEnable || !from.IsEnable) return;
        var source = from.GetItem(idItem);
        if (source is null || source.CurrentAmount.Value <= 0) return;

        var moved = Add(idItem, 1, false);
        from.Take(idItem, moved, false);
        var willTransfer = _willTransfer.BeginRaise();
        try
        {
            foreach (var listener in willTransfer) listener(source, moved, from);
        }
        finally
        {
            _willTransfer.EndRaise(willTransfer);
        }
    }

    /// <summary>
    /// The saved form: one record per entry not marked <c>NotSave</c>, in list order. Saved contents that
    /// have not come back yet (before the storage starts, or during the player's half-second wait) are
    /// counted in, so that a save in that moment does not store them as gone.
    /// </summary>
    public SaveStorage ToSaveStorage()
    {
        var form = new SaveStorage(IdSave, PossibleItems);
        if (!_restoreRan)
            foreach (var (kind, amount) in RecordsToRestore(warn: false)) CountIn(form, kind, amount);
        foreach (var (kind, amount) in _waiting) CountIn(form, kind, amount);
        return form;
    }

    /// <summary>The first view point of the asset <paramref name="id"/>, or null.</summary>
    public ItemPoint? GetItemPoint(ItemId id)
    {
        for (var i = 0; i < _actionPoints.Count; i++)
            if (ReferenceEquals(_actionPoints[i].ItemId, id)) return _actionPoints[i];
        return null;
    }

    /// <summary>The unit objects stacked for <paramref name="id"/>, the most recent first; a storage without a point for it is a scene data fault.</summary>
    public IReadOnlyList<SceneObject> GetObjectsItemPoint(ItemId id) =>
        (GetItemPoint(id) ?? throw new InvalidOperationException($"Storage '{Id}' has no view point for kind '{id.Id}'.")).ItemsView.Stacked;

    protected override void OnCreated()
    {
        _actionPoints.Clear();
        var parent = ParentActionPoints;
        if (parent is null) return;
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Owner.GetComponent<ItemPoint>() is { } point) _actionPoints.Add(point);
    }

    protected override void OnStarted() => RestoreSaved();

    void IReusable.NoteBuiltState()
    {
        _builtEntries = PossibleItems.Select(item => (item.CurrentAmount.Value, item.CurrentAmount.OnValueChanged)).ToArray();
        _builtListeners = (MaxedOut.Listeners, ThereIsAPlace.Listeners);
    }

    void IReusable.RestoreBuiltState()
    {
        for (var i = 0; i < _builtEntries.Length; i++)
        {
            var amount = PossibleItems[i].CurrentAmount;
            (amount.Value, amount.OnValueChanged) = _builtEntries[i];
        }
        (MaxedOut.Listeners, ThereIsAPlace.Listeners) = _builtListeners;
    }

    private void RestoreSaved()
    {
        _restoreRan = true;
        if (SaveStorage?.Saves is null) return; // most storages (every customer's) have nothing saved
        var isPlayer = IdSave == PlayerIdSave;
        foreach (var (kind, amount) in RecordsToRestore(warn: true))
        {
            if (isPlayer) RestoreLater(kind, amount).Forget();
            else Add(kind, amount, true);
        }
    }

    // The saved records the restore adds, in saved order; the others are skipped (with a warning where the save is at fault).
    private IEnumerable<(string Kind, int Amount)> RecordsToRestore(bool warn)
    {
        var saved = SaveStorage;
        if (saved?.Saves is null) yield break;
        var isPlayer = IdSave == PlayerIdSave;
        foreach (var record in saved.Saves)
        {
            if (record is null) continue;
            var entry = GetItem(record.ItemId);
            if (entry is null)
            {
                if (warn) World.Log.Warning($"Storage '{Id}' (saved as '{IdSave}') holds no kind '{record.ItemId}'; its saved amount {record.CurrentAmount} is skipped.");
                continue;
            }
            if (entry.NotSave) continue;
            if (isPlayer && record.ItemId == MainCurrencyId) continue;
            if (record.CurrentAmount < 0)
            {
                if (warn) World.Log.Warning($"Storage '{Id}' (saved as '{IdSave}') has a negative saved amount {record.CurrentAmount} of '{record.ItemId}'; it is skipped.");
                continue;
            }
            yield return (record.ItemId, record.CurrentAmount);
        }
    }

    // The player's goods land half a second after start, each record on its own wait.
    private async Task RestoreLater(string kind, int amount)
    {
        var waiting = (kind, amount);
        _waiting.Add(waiting);
        try
        {
            await WaitSeconds(PlayerRestoreDelay);
        }
        finally
        {
            _waiting.Remove(waiting);
        }
        Add(kind, amount, true);
    }

    private static void CountIn(SaveStorage form, string kind, int amount)
    {
        foreach (var record in form.Saves)
        {
            if (!string.Equals(record.ItemId, kind, StringComparison.Ordinal)) continue;
            record.CurrentAmount = (int)Math.Min(int.MaxValue, (long)record.CurrentAmount + amount);
            return;
        }
    }

    private static void Raise(ListenerList<Action<Item, int>> listeners, Item entry, int value)
    {
        var list = listeners.BeginRaise();
        try
        {
            foreach (var listener in list) listener(entry, value);
        }
        finally
        {
            listeners.EndRaise(list);
        }
    }
}

using Platform.Scenes;

namespace Game.Core;

/// <summary>Removes goods from a storage on a timer, a fixed number of units of each listed kind per cycle.</summary>
public sealed class StorageDeleter : Component
{
    private Storage? _storage;
    private int _valueDelete = 1;
    private float _timeDelete = 1f;
    private float _currentTime;

    /// <summary>Scene data, switched by scene events.</summary>
    public bool IsEnable { get; set; }

    /// <summary>Scene data: the storage emptied.</summary>
    public Storage? Storage { get => _storage; set => _storage = value; }

    /// <summary>Scene data: units removed per kind and cycle, at least 1.</summary>
    public int ValueDelete { get => _valueDelete; set => _valueDelete = Math.Max(1, value); }

    /// <summary>Scene data: seconds between two cycles.</summary>
    public float TimeDelete { get => _timeDelete; set => _timeDelete = value; }

    /// <summary>Scene data: the kinds removed, in order.</summary>
    public List<ItemId> ItemsDelete { get; set; } = new();

    protected override void OnUpdate()
    {
        var storage = _storage;
        if (!IsEnable || storage is null) return;
        if (!StorageCycle.Advance(ref _currentTime, _timeDelete, World.Clock.DeltaTime)) return;
        var kinds = ItemsDelete;
        for (var i = 0; i < kinds.Count; i++)
        {
            // A remainder smaller than a cycle's share waits for more to arrive.
            if (storage.GetItem(kinds[i]) is { } entry && entry.CurrentAmount.Value >= _valueDelete)
                storage.Take(kinds[i], _valueDelete, true);
        }
    }
}

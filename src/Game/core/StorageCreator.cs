using Platform.Scenes;

namespace Game.Core;

/// <summary>
/// Makes goods appear in a storage: on its own timer while <see cref="IsAuto"/> and <see cref="IsEnable"/>
/// hold, or on demand (the delivery car calls <see cref="Create"/> when a thrown unit lands).
/// </summary>
public sealed class StorageCreator : Component
{
    private Storage? _storage;
    private float _timeMake = 1f;
    private int _addValue = 1;
    private float _currentTime;

    /// <summary>Scene data: produce on the own timer; the delivery car switches it off.</summary>
    public bool IsAuto { get; set; } = true;

    /// <summary>Scene data, switched by scene events: the own timer runs.</summary>
    public bool IsEnable { get; set; }

    /// <summary>Scene data: where the goods appear.</summary>
    public Storage? Storage { get => _storage; set => _storage = value; }

    /// <summary>Scene data: seconds between two productions.</summary>
    public float TimeMake { get => _timeMake; set => _timeMake = value; }

    /// <summary>Scene data: units of each kind per production.</summary>
    public int AddValue { get => _addValue; set => _addValue = value; }

    /// <summary>Scene data: the kinds produced, in order.</summary>
    public List<ItemId> ItemsCreate { get; set; } = new();

    public float CurrentTime => _currentTime;

    /// <summary>One production; the storage's own rules (enabled, capacity, locks) decide what is added.</summary>
    public void Create()
    {
        var storage = _storage;
        if (storage is null) return;
        var kinds = ItemsCreate;
        for (var i = 0; i < kinds.Count; i++) storage.Add(kinds[i], _addValue, true);
    }

    protected override void OnUpdate()
    {
        if (!IsEnable || !IsAuto || _storage is null) return;
        if (StorageCycle.Advance(ref _currentTime, _timeMake, World.Clock.DeltaTime)) Create();
    }
}

using Platform.Scenes;

namespace Game.Core;

/// <summary>Turns one kind into another inside one storage on a timer.</summary>
public sealed class StorageConverter : Component
{
    private Storage? _storage;
    private ItemId? _itemsFrom;
    private ItemId? _itemsTo;
    private float _timeConvert;
    private int _valueFactor = 1;
    private float _currentTime;

    /// <summary>Scene data, switched by scene events.</summary>
    public bool IsEnable { get; set; }

    /// <summary>Scene data: the storage converted in.</summary>
    public Storage? Storage { get => _storage; set => _storage = value; }

    /// <summary>Scene data: the kind consumed.</summary>
    public ItemId? ItemsFrom { get => _itemsFrom; set => _itemsFrom = value; }

    /// <summary>Scene data: the kind produced.</summary>
    public ItemId? ItemsTo { get => _itemsTo; set => _itemsTo = value; }

    /// <summary>Scene data: seconds between two conversions; 0 converts every frame.</summary>
    public float TimeConvert { get => _timeConvert; set => _timeConvert = value; }

    /// <summary>Scene data: units produced and consumed per conversion.</summary>
    public int ValueFactor { get => _valueFactor; set => _valueFactor = value; }

    /// <summary>
    /// One conversion. The input is consumed whatever the add achieved: a full or locked storage loses it.
    /// A storage without the input kind converts nothing.
    /// </summary>
    public void Convert()
    {
        var storage = _storage;
        if (storage?.GetItem(_itemsFrom) is not { } from || from.CurrentAmount.Value <= 0) return;
        storage.Add(_itemsTo, _valueFactor, true);
        storage.Take(_itemsFrom, _valueFactor, true);
    }

    protected override void OnUpdate()
    {
        if (!IsEnable || _storage is null) return;
        if (StorageCycle.Advance(ref _currentTime, _timeConvert, World.Clock.DeltaTime)) Convert();
    }
}

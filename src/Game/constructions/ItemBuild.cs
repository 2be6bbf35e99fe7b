using Game.Core;

namespace Game.Constructions;

/// <summary>One kind of goods that a construction, or its next upgrade level, needs: how many and how many are paid.</summary>
public sealed class ItemBuild
{
    private int _needAmount;
    private ItemId? _itemId;

    public ItemBuild() { }

    public ItemBuild(ItemId itemId, int needAmount)
    {
        _itemId = itemId;
        _needAmount = needAmount;
    }

    /// <summary>How many units are needed in all.</summary>
    public int NeedAmount => _needAmount;

    /// <summary>The kind; matched to paid items by asset identity and to saved entries by its text.</summary>
    public ItemId? ItemId => _itemId;

    /// <summary>How many units have been paid in so far.</summary>
    public int CurrentAmount { get; set; }

    public void UpdateNeedAmount(int newValue) => _needAmount = newValue;

    public override string ToString() => $"ItemBuild({_itemId?.Id ?? "-"}: {CurrentAmount}/{_needAmount})";
}

namespace Game.Scenes;

/// <summary>What a fitting does with goods: shelves take them from the player, racks hand them out, the bin takes trash.</summary>
public enum GoodsRole
{
    Shelf,
    StockRack,
    TrashBin,
}

namespace Game.Scenes.Store.Goods;

/// <summary>What a fitting whose storage is made with the goods does: racks hand goods out, the bin takes trash.</summary>
public enum GoodsRole
{
    StockRack,
    TrashBin,
}

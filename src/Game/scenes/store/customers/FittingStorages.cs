using Game.Core;
using Game.Scenes.Common;

namespace Game.Scenes.Store.Customers;

/// <summary>
/// The goods containers of the fittings customers use, keyed by fitting id and saved under that id: a
/// shelf holds its one kind of goods, a cash desk the goods on its counter, the boxes and the money paid,
/// a dressing room the trash left in it, with its money pile for the fees beside it.
/// </summary>
public static class FittingStorages
{
    public const int ShelfCapacity = 10;
    /// <summary>One unit of trash blocks a room's booths, so one unit fills it: the cleaner serves full rooms only.</summary>
    public const int RoomTrashCapacity = 1;
    public const string RoomMoneySuffix = "_money";

    public static readonly IReadOnlyDictionary<string, ItemConfiguration> ShelfGoods = new Dictionary<string, ItemConfiguration>(StringComparer.Ordinal)
    {
        ["shelf_balls"] = ItemCatalogue.BasketballConfiguration,
        ["shelf_balls_2"] = ItemCatalogue.BasketballConfiguration,
        ["shelf_sneakers"] = ItemCatalogue.SneakersConfiguration,
        ["shelf_jersey"] = ItemCatalogue.BasketballJerseyConfiguration,
    };

    /// <summary>What a desk's counter takes: the goods sold, the boxes they are packed into, and the money.</summary>
    public static readonly IReadOnlyList<ItemConfiguration> DeskHolds = new[]
    {
        ItemCatalogue.BasketballConfiguration,
        ItemCatalogue.SneakersConfiguration,
        ItemCatalogue.BasketballJerseyConfiguration,
        ItemCatalogue.BoxConfiguration,
        ItemCatalogue.MainCurrencyConfiguration,
    };

    /// <summary>What a customer carries: any goods, then the boxes the desk hands back.</summary>
    public static readonly IReadOnlyList<ItemConfiguration> CustomerCarries = new[]
    {
        ItemCatalogue.BasketballConfiguration,
        ItemCatalogue.SneakersConfiguration,
        ItemCatalogue.BasketballJerseyConfiguration,
        ItemCatalogue.BoxConfiguration,
    };
}

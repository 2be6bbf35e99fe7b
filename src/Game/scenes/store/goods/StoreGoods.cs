using System.Numerics;
using Game.Core;
using Game.Scenes.Common;
using Game.Scenes.Store.Customers;
using Game.Scenes.Store.Fittings;
using Platform.Rendering;

namespace Game.Scenes.Store.Goods;

/// <summary>
/// Where goods and money move in the store: the storages of the racks and the bin, the zones of the shelves,
/// the cash desks' zones and money piles, the timed removers that empty the desks' packed goods and the bin, and the
/// delivery car behind the back wall that throws goods over it onto the racks, lane by lane in priority order.
/// Zone positions are in the fitting's own frame (front towards -Z).
/// </summary>
public static class StoreGoods
{
    /// <summary>Putting goods on a shelf.</summary>
    public static readonly InteractionId PutOnShelf = new("items_enter");

    /// <summary>Putting trash, and goods nobody shelves, into the bin (<see cref="BinTakes"/>).</summary>
    public static readonly InteractionId PutInBin = new("trash_enter");

    /// <summary>Taking goods from a stock rack.</summary>
    public static readonly InteractionId TakeFromRack = new("items_exit");

    /// <summary>Picking money up from a pile; its zones leave the floor marker alone.</summary>
    public static readonly InteractionId TakeMoney = new("money");

    /// <summary>The shelves, whose storages the customers' builder makes (<see cref="FittingStorages"/>); here they get their put-down zone.</summary>
    public static readonly IReadOnlyList<string> Shelves = new[] { "shelf_balls", "shelf_balls_2", "shelf_sneakers", "shelf_jersey" };

    /// <summary>The fittings whose storages are made here.</summary>
    public static readonly IReadOnlyList<GoodsStationRecord> Stations = new GoodsStationRecord[]
    {
        new("rack_balls", GoodsRole.StockRack, ItemCatalogue.BasketballConfiguration, 20),
        new("rack_sneakers", GoodsRole.StockRack, ItemCatalogue.SneakersConfiguration, 20),
        new("rack_jersey", GoodsRole.StockRack, ItemCatalogue.BasketballJerseyConfiguration, 20),
        new("trash_bin", GoodsRole.TrashBin, ItemCatalogue.TrashConfiguration, 100),
    };

    public static readonly IReadOnlyList<CashDeskRecord> Desks = new CashDeskRecord[]
    {
        new("cash_desk_1", new InteractionId("checkout_1"), new InteractionId("seller_1")),
        new("cash_desk_2", new InteractionId("checkout_2"), new InteractionId("seller_2")),
    };

    /// <summary>What a desk takes from its customers, in the order it takes them; then the boxes and the money.</summary>
    public static readonly IReadOnlyList<ItemConfiguration> SoldGoods = new[]
    {
        ItemCatalogue.BasketballConfiguration,
        ItemCatalogue.SneakersConfiguration,
        ItemCatalogue.BasketballJerseyConfiguration,
    };

    /// <summary>
    /// What the bin takes and removes in turn: the trash first, then the goods the assistants could not shelve.
    /// The player drops goods there too, and holding balls at it counts as at a shelf.
    /// </summary>
    public static readonly IReadOnlyList<ItemConfiguration> BinTakes = new[]
    {
        ItemCatalogue.TrashConfiguration,
        ItemCatalogue.BasketballConfiguration,
        ItemCatalogue.SneakersConfiguration,
        ItemCatalogue.BasketballJerseyConfiguration,
    };

    /// <summary>Where the customer at the head of the queue stands, in front of the desk.</summary>
    public static readonly (Vector3 Centre, Vector2 Size) CustomerZone = (new Vector3(0, 0, -1.3f), new Vector2(1.6f, 1.2f));

    /// <summary>The desk's money pile: on the seller's side, past the end of the counter.</summary>
    public static readonly (Vector3 Centre, Vector2 Size) MoneyZone = (new Vector3(1.6f, 0, 1.3f), new Vector2(1f, 1f));

    /// <summary>Seconds between two removals of the packed goods a desk keeps, and how many go each time.</summary>
    public const float PackedGoodsRemovedEvery = 1f;
    public const int PackedGoodsRemovedAtOnce = 10;

    /// <summary>Seconds between two removals from the bin, one unit of each kind.</summary>
    public const float TrashRemovedEvery = 2f;

    /// <summary>The car stands on a drive behind the back wall, its thrower on the load bed.</summary>
    public static readonly Vector3 CarAt = new(0f, 0f, 10.6f);
    public static readonly Vector3 DriveSize = new(24f, 0f, 4f);
    public static readonly Rgba DriveColour = Rgba.FromHex("#6E6E6E");
    public static readonly Rgba CarBodyColour = Rgba.FromHex("#E8E8E8");
    public static readonly Rgba CarCabinColour = Rgba.FromHex("#3C7DD9");
    public static readonly Rgba WheelColour = Rgba.FromHex("#222222");

    /// <summary>Where a thrown unit leaves the thrower's hands, from the car's origin.</summary>
    public static readonly Vector3 ThrowFrom = new(0f, 2.6f, 0f);

    /// <summary>Where a thrown unit lands on its rack, from the rack's origin: on its top board.</summary>
    public static readonly Vector3 LandOnRack = new(0f, 1.6f, 0f);

    public const float TimeSpawn = 0.5f;

    public static readonly CreatureLook ThrowerLook = new(
        1.6f,
        Body: Rgba.FromHex("#F28C28"),
        Head: Rgba.FromHex("#E0B089"),
        Cap: Rgba.FromHex("#3C7DD9"),
        Arm: Rgba.FromHex("#D97A1F"));

    /// <summary>The car's lanes, first served first.</summary>
    public static readonly IReadOnlyList<CarLaneRecord> Lanes = new CarLaneRecord[]
    {
        new("rack_balls", ShapeKind.Sphere, new Vector3(0.3f), StoreFittings.Balls),
        new("rack_sneakers", ShapeKind.Box, new Vector3(0.35f, 0.18f, 0.22f), StoreFittings.Sneakers),
        new("rack_jersey", ShapeKind.Box, new Vector3(0.4f, 0.08f, 0.35f), StoreFittings.Jerseys),
    };
}

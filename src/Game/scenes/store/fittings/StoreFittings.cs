using System.Numerics;
using Game.Scenes.Store.Shell;
using Platform.Rendering;

namespace Game.Scenes.Store.Fittings;

/// <summary>
/// The store's bought fittings, one row each, in the order they are offered: a new game offers the
/// first, and each one built offers the next. The first three (the first cash desk, by the door, then the balls shelf and its rack)
/// are what a sale needs, so together they cost less than the start money of 49; each later one costs a
/// little more than the one before. The second balls shelf, by the first desk, is where the tutorial ends.
/// Left free on purpose: the way in from the door (x 0..4, z -8..1), the cash queues along z in front of
/// each desk (x 4.4 and x -0.4), the customers' side of the shelves (z 0.5..1.6) and the staff's walkway
/// between shelves and racks (z 3.8..4.6).
/// </summary>
public static class StoreFittings
{
    public static readonly Rgba Balls = Rgba.FromHex("#F08A24");
    public static readonly Rgba Sneakers = Rgba.FromHex("#2D7FF9");
    public static readonly Rgba Jerseys = Rgba.FromHex("#E0403A");
    public static readonly Rgba Desks = Rgba.FromHex("#2BB39A");
    public static readonly Rgba Dressing = Rgba.FromHex("#9B59B6");
    public static readonly Rgba Bin = Rgba.FromHex("#3E9B4F");
    public static readonly Rgba Upgrades = Rgba.FromHex("#F5C542");

    public static readonly IReadOnlyList<FittingRecord> Table = new FittingRecord[]
    {
        new("cash_desk_1", FittingKind.CashDesk, new(5.6f, 0, -5f), 90, 10, Desks),
        new("shelf_balls", FittingKind.Shelf, new(2f, 0, 2f), 0, 15, Balls),
        new("rack_balls", FittingKind.StockRack, new(2f, 0, 6.6f), 0, 20, Balls),
        new("shelf_balls_2", FittingKind.Shelf, new(7f, 0, -1.5f), 0, 25, Balls),
        new("rack_sneakers", FittingKind.StockRack, new(-4.5f, 0, 6.6f), 0, 30, Sneakers),
        new("shelf_sneakers", FittingKind.Shelf, new(-4.5f, 0, 2f), 0, 40, Sneakers),
        new("dressing_room", FittingKind.DressingRoom, new(-8.3f, 0, -2.5f), -90, 50, Dressing),
        new("trash_bin", FittingKind.TrashBin, new(-8.9f, 0, -6.6f), -90, 60, Bin),
        new("rack_jersey", FittingKind.StockRack, new(7f, 0, 6.6f), 0, 75, Jerseys),
        new("shelf_jersey", FittingKind.Shelf, new(7f, 0, 2f), 0, 90, Jerseys),
        new("cash_desk_2", FittingKind.CashDesk, new(-1.4f, 0, -5f), -90, 110, Desks),
        new("upgrade_room", FittingKind.UpgradeRoom, new(-8.4f, 0, 6.3f), 0, 130, Upgrades),
    };

    /// <summary>Seconds between a fitting being built and the next one's offer showing.</summary>
    public const float NextOfferDelay = 0.5f;

    /// <summary>The double door in the front wall's opening: both leaves hang in the doorway's middle frame, turned to face out.</summary>
    public static readonly Vector3 DoorwayCentre = new(StoreLayout.DoorCenterX, 0f, -8f - StoreLayout.WallThickness / 2);

    /// <summary>The doorway's trigger reaches this far in and out, so the door opens before anyone touches it.</summary>
    public static readonly Vector3 DoorTriggerSize = new(StoreLayout.DoorWidth, 2f, 2.6f);
    public static readonly Vector3 DoorLeafSize = new(StoreLayout.DoorWidth / 2 - 0.05f, StoreLayout.FrontWallHeight - 0.05f, 0.06f);
    public static readonly Rgba DoorLeafColour = new(0.62f, 0.82f, 0.93f, 0.85f);
    public static readonly Rgba DoorFrameColour = Rgba.FromHex("#5B6B78");
    public const float DoorCloseAfter = 1f;
    public const float DoorOpenTime = 0.3f;
    public const float DoorCloseTime = 0.5f;
    public const float DoorSwing = 90f;
}

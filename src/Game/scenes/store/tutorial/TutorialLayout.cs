using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Tutorial;

/// <summary>
/// The tutorial's hints: bright arrows bobbing over the place the player has to go next, the first money
/// lying just ahead of the player's start, a finger on screen that drags as the stick wants to be dragged,
/// and the hands of the upgrade-room panel. Overlay sizes are canvas units of the 1280 x 720 overlay.
/// </summary>
public static class TutorialLayout
{
    /// <summary>The fittings the steps send the camera to, by construction id.</summary>
    public const string CashDesk = "cash_desk_1";
    public const string BallsShelf = "shelf_balls";
    public const string BallsStock = "rack_balls";
    public const string BallsShelf2 = "shelf_balls_2";
    public const string ShoeShelf = "shelf_sneakers";
    public const string UpgradeRoom = "upgrade_room";
    public const string DressingRoom = "dressing_room";
    public const string TrashBin = "trash_bin";

    public static readonly HintArrowRow FirstMoneyArrow = new("First Money Arrow", null);
    public static readonly HintArrowRow CashArrow = new("Cash Arrow", CashDesk);
    public static readonly HintArrowRow BallsRackArrow = new("Balls Rack Arrow", BallsShelf);
    public static readonly HintArrowRow BallsStockArrow = new("Balls Stock Arrow", BallsStock);
    public static readonly HintArrowRow PickUpBallsArrow = new("Pick Up Balls Arrow", BallsStock);
    public static readonly HintArrowRow BallsPutArrow = new("Balls Put Arrow", BallsShelf);
    public static readonly HintArrowRow CashArrowToSell = new("Cash Arrow To Sell", CashDesk);
    public static readonly HintArrowRow BallsRack2 = new("Balls Rack 2 Arrow", BallsShelf2);
    public static readonly HintArrowRow UpgradeRoomArrow = new("Upgrade Room Arrow", UpgradeRoom);
    public static readonly HintArrowRow DressingRoomArrow = new("Dressing Room Arrow", DressingRoom);
    public static readonly HintArrowRow TrashBinArrow = new("Trash Bin Arrow", TrashBin);

    public static readonly IReadOnlyList<HintArrowRow> Arrows = new[]
    {
        FirstMoneyArrow, CashArrow, BallsRackArrow, BallsStockArrow, PickUpBallsArrow, BallsPutArrow,
        CashArrowToSell, BallsRack2, UpgradeRoomArrow, DressingRoomArrow, TrashBinArrow,
    };

    /// <summary>Objects shown only once the main tutorial counts as over: the exit's signpost, as the exit works only then.</summary>
    public static readonly IReadOnlyList<string> GatedObjects = new[] { "Map Signpost" };

    /// <summary>The first money: a pile a few steps ahead of the start, on the left of the way in from the door.</summary>
    public static readonly Vector3 FirstMoneyAt = new(0.9f, 0f, -3f);
    public static readonly Vector2 FirstMoneyZone = new(1.4f, 1.4f);
    public const int FirstMoney = 49;
    public static readonly Rgba BillColour = Rgba.FromHex("#3FB950");
    public static readonly Rgba BillBandColour = Rgba.FromHex("#E6F7E9");
    public static readonly Rgba MoneyGlowColour = new(1f, 0.85f, 0.2f, 0.55f);

    /// <summary>
    /// An arrow's tip hangs this high, point down, bobbing up by <see cref="ArrowBob"/>. It leans towards
    /// the camera, so that the tip shows over the middle of its zone: straight over the zone it would show
    /// a good step further back, over the next fitting's zone (the shelves' zones lie just in front of
    /// their racks'). High enough to clear a built shelf's sign on the way.
    /// </summary>
    public const float ArrowTipHeight = 1.9f;
    public static readonly Vector3 ArrowBob = new(0f, 0.45f, 0f);
    public const float ArrowBobSeconds = 0.9f;
    public static readonly Vector3 ArrowHeadSize = new(0.9f, 0.8f, 0.9f);
    public static readonly Vector3 ArrowShaftSize = new(0.36f, 0.8f, 0.36f);
    public static readonly Rgba ArrowColour = Rgba.FromHex("#FFD21F");
    public static readonly Rgba ArrowCoreColour = Rgba.FromHex("#FF7A1A");
    /// <summary>A glowing patch on the floor under every arrow, where the player has to stand.</summary>
    public static readonly Vector2 ArrowSpotSize = new(1.3f, 1.3f);
    public static readonly Rgba ArrowSpotColour = new(1f, 0.82f, 0.12f, 0.45f);

    /// <summary>Above the HUD and the panels, catching no presses.</summary>
    public const int SortingOrder = 40;
    public const float FingerSeconds = 10f;
    public const string HandSprite = "tutorial_hand";
    public const string TouchSprite = "tutorial_touch";
    public static readonly Rgba SkinColour = Rgba.FromHex("#FFE1C4");
    public static readonly Rgba SkinEdgeColour = Rgba.FromHex("#C98F65");
    public static readonly Rgba TouchColour = new(1f, 1f, 1f, 0.9f);

    /// <summary>The pieces of a pointing hand, from the fingertip at the origin downwards: name, centre, size.</summary>
    public static readonly IReadOnlyList<(string Name, Vector2 At, Vector2 Size)> HandPieces = new[]
    {
        ("Thumb", new Vector2(-36, -88), new Vector2(26, 50)),
        ("Fingers", new Vector2(14, -62), new Vector2(62, 26)),
        ("Palm", new Vector2(8, -100), new Vector2(72, 78)),
        ("Finger", new Vector2(0, -34), new Vector2(28, 72)),
    };

    /// <summary>The finger drags from low in the middle of the screen towards the top right, as walking wants.</summary>
    public static readonly Vector2 FingerAt = new(-80f, 250f);
    public static readonly Vector3 FingerDrag = new(170f, 90f, 0f);
    public const float FingerDragSeconds = 1.4f;
    public const string FingerText = "Walk with the arrow keys or W A S D";
    public static readonly Vector2 FingerTextAt = new(0f, 44f);

    /// <summary>The tapping hand taps the buy button of this upgrade panel (the cheapest); the swiping hand sweeps across.</summary>
    public const string TappedPanel = "player_speed";
    /// <summary>Where on that button the fingertip taps, from its middle: to the right, so the price beside it stays readable.</summary>
    public static readonly Vector2 TapOnButton = new(42f, -10f);
    public static readonly Vector3 TapTravel = new(0f, -18f, 0f);
    public const float TapSeconds = 0.7f;
    public static readonly Vector2 SwipeAt = new(-180f, -40f);
    public static readonly Vector3 SwipeTravel = new(360f, 0f, 0f);
    public const float SwipeSeconds = 1.2f;
}

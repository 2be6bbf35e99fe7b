using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Scenes.Common;
using Game.Scenes.Store.Goods;
using Game.Scenes.Store.Shell;
using General.Scripts.Systems.Interaction;
using Game.Tutorial;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Store.Tutorial;

/// <summary>
/// Builds the tutorial from <see cref="TutorialLayout"/>: the first money, an arrow over every place a
/// step leads to, the finger and the two hands on their own overlay, the objects kept back until the
/// tutorial is over, and the <see cref="TutorialSystem"/> with its step operations bound to the fittings'
/// events. Every hint starts hidden; the tutorial's start shows what the saved step needs.
/// </summary>
public static class TutorialBuilder
{
    private const string Table = "Tutorial";

    public static TutorialSystem Build(World world, StoreRegistry registry, Player player)
    {
        Construction Fitting(string id) => registry.Constructions.Get(id);
        Validate(world);

        // The first money is saved with the store's storages: a start at step 0 puts it down only when the
        // save holds no pile yet, so however often the game restarts it gives 49 in all.
        var (money, moneyStorage) = BuildFirstMoney(world);
        registry.Storages.Add(moneyStorage);
        var arrows = TutorialLayout.Arrows.ToDictionary(row => row, row => BuildArrow(world, row, row.Fitting is null ? TutorialLayout.FirstMoneyAt : ZoneCentre(Fitting(row.Fitting))));
        var canvas = world.CreateObject("Tutorial Canvas").AddComponent<UiCanvas>();
        canvas.SortingOrder = TutorialLayout.SortingOrder;
        canvas.Raycastable = false;

        var cash = Fitting(TutorialLayout.CashDesk);
        var shelf = Fitting(TutorialLayout.BallsShelf);
        var stock = Fitting(TutorialLayout.BallsStock);
        var shelf2 = Fitting(TutorialLayout.BallsShelf2);
        var tutorial = world.CreateObject("Tutorial").AddComponent(new TutorialSystem
        {
            PlayerInput = world.RequireFirst<PlayerInput>(includeInactive: true),
            TutorialFingerInfinity = BuildFinger(canvas.SceneObject),
            FirstMoney = money,
            Cash = cash.SceneObject,
            CashAsStorage = moneyStorage,
            BallsRack1 = shelf.SceneObject,
            BallsStock1 = stock.SceneObject,
            BallsRack2Fitting = shelf2.SceneObject,
            ShoeRack = Fitting(TutorialLayout.ShoeShelf).SceneObject,
            FirstMoneyArrow = arrows[TutorialLayout.FirstMoneyArrow],
            CashArrow = arrows[TutorialLayout.CashArrow],
            BallsRackArrow = arrows[TutorialLayout.BallsRackArrow],
            BallsPutArrow = arrows[TutorialLayout.BallsPutArrow],
            BallsStockArrow = arrows[TutorialLayout.BallsStockArrow],
            CashArrowToSell = arrows[TutorialLayout.CashArrowToSell],
            BallsRack2 = arrows[TutorialLayout.BallsRack2],
            UpgradeTrigger = BuildZoneOf(Fitting(TutorialLayout.UpgradeRoom)),
            PickUpBallsArrow = arrows[TutorialLayout.PickUpBallsArrow],
            TimeFingerInfinity = TutorialLayout.FingerSeconds,
            StartMoneyTutorial = TutorialLayout.FirstMoney,
            TutorialMoney = moneyStorage,
            Player = player.Inventory,
            IdMoney = ItemCatalogue.MainCurrency,
            IdBalls = ItemCatalogue.Basketball,
        });

        var oneOff = tutorial.OneOff;
        var upgradeRoom = Fitting(TutorialLayout.UpgradeRoom);
        oneOff.UpgradeRoomConstruction = upgradeRoom;
        oneOff.UpgradeRoomArrow = arrows[TutorialLayout.UpgradeRoomArrow];
        oneOff.UpgradeRoom = upgradeRoom.SceneObject;
        // The room's pop-up holds one panel per improvement: a row is active in the hierarchy exactly while
        // the pop-up is open, and a level bought in any of them ends the tapping.
        var panels = registry.PlayerUpgradePanels.Items;
        var tapped = TappedPanel(panels);
        oneOff.UpgradeView = tapped.SceneObject;
        oneOff.WasUpgradedThisSession = () => panels.Any(panel => panel.WasUpgradedThisSession);
        oneOff.CanUpgrade = () => tapped.CanBuy;
        oneOff.TappingHand = BuildHand(canvas.SceneObject, "Tapping Hand", ButtonCentre(tapped) + TutorialLayout.TapOnButton, TutorialLayout.TapTravel, TutorialLayout.TapSeconds, sweep: false);
        oneOff.SwipingHand = BuildHand(canvas.SceneObject, "Swiping Hand", TutorialLayout.SwipeAt, TutorialLayout.SwipeTravel, TutorialLayout.SwipeSeconds, sweep: true);
        oneOff.DressingRoomStorage = GoodsBuilder.StorageOf(Fitting(TutorialLayout.DressingRoom));
        oneOff.DressingRoomArrow = arrows[TutorialLayout.DressingRoomArrow];
        oneOff.TrashBinArrow = arrows[TutorialLayout.TrashBinArrow];
        oneOff.PlayerStorage = player.Inventory;

        foreach (var name in TutorialLayout.GatedObjects) world.FindObject(name)!.AddComponent<TutorialDisabledItem>();
        Bind(tutorial, moneyStorage, cash, shelf, stock, shelf2, player.Inventory);
        return tutorial;
    }

    // Which event ends which step. Every operation tests its own step, so each may fire as often as it likes.
    private static void Bind(TutorialSystem tutorial, Storage firstMoney, Construction cash, Construction shelf, Construction stock, Construction shelf2, Storage hands)
    {
        firstMoney.RequireItem(ItemCatalogue.MainCurrency).CurrentAmount.OnValueChanged += tutorial.EndZeroStep; // the pile picked up
        cash.Builded.AddListener(tutorial.EndOneStep);
        shelf.Builded.AddListener(tutorial.EndTwoStep);
        stock.Builded.AddListener(tutorial.StorageRackWasBuilt);
        hands.RequireItem(ItemCatalogue.Basketball).CurrentAmount.OnValueChanged += tutorial.EndThreeStep; // balls taken up
        GoodsBuilder.StorageOf(shelf).WillTransfer += (_, _, _) => tutorial.EndFourStep(); // goods put on the shelf
        var money = ItemCatalogue.MainCurrency;
        // A sale pays money in; the restore adds the saved contents back, also nothing, through the same event.
        GoodsBuilder.StorageOf(cash).Added += (item, amount) => { if (amount > 0 && ReferenceEquals(item.Configuration.Id, money)) tutorial.EndFiveStep(); };
        shelf2.Builded.AddListener(tutorial.EndSixStep);
    }

    private static void Validate(World world)
    {
        TableRows.RequireUniqueNames(Table, TutorialLayout.Arrows.Select(row => row.Name));
        TableRows.Require(TutorialLayout.FirstMoney > 0, Table, "first money", $"is {TutorialLayout.FirstMoney}, not positive");
        TableRows.Require(TableRows.IsPositive(TutorialLayout.FingerSeconds), Table, "finger", $"shows for {TutorialLayout.FingerSeconds} seconds");
        foreach (var name in TutorialLayout.GatedObjects)
            TableRows.Require(world.FindObject(name) is not null, Table, name, "names no object of the store built before the tutorial");
    }

    private static UpgradeView TappedPanel(IReadOnlyList<UpgradeView> panels) =>
        panels.FirstOrDefault(panel => panel.Id == TutorialLayout.TappedPanel)
        ?? throw new InvalidOperationException($"{Table}: the upgrade room has no panel '{TutorialLayout.TappedPanel}' for the tapping hand; build the room's pop-up before the tutorial.");

    // Both overlays lay out on the same reference screen with the origin in the middle, and the pop-up is
    // pinned to the middle, so the button's place there is the same on the tutorial's overlay.
    private static Vector2 ButtonCentre(UpgradeView panel) =>
        (panel.buy ?? throw new InvalidOperationException($"{Table}: the upgrade panel '{panel.Id}' has no buy button to tap.")).Rect.CanvasBox.Center;

    // The middle of the zone where the fitting is paid for and used, on the floor.
    private static Vector3 ZoneCentre(Construction fitting) =>
        fitting.ShowOnCameraOverrideBuild?.Position ?? fitting.Transform.Position;

    private static SceneObject BuildZoneOf(Construction fitting) =>
        fitting.ShowOnCameraOverrideBuild?.Owner ?? throw new InvalidOperationException($"{Table} row '{fitting.ConstructionSave.Id}' has no build zone to keep back.");

    private static (SceneObject Root, Storage Storage) BuildFirstMoney(World world)
    {
        var root = world.CreateObject("First Money");
        root.Transform.Position = TutorialLayout.FirstMoneyAt;
        var storage = root.AddComponent(new Storage
        {
            Id = "first_money",
            IdSave = "first_money",
            IsEnable = true,
            PossibleItems = { new Item(ItemCatalogue.MainCurrencyConfiguration) },
        });
        var station = root.AddComponent(new InteractionObject { Storage = storage });
        var zone = root.CreateChild("Money Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(TutorialLayout.FirstMoneyZone.X, 2f, TutorialLayout.FirstMoneyZone.Y);
        box.Center = new Vector3(0, 1f, 0);
        station.Zones.Add(zone.AddComponent(new InteractionZone { IntercationTypeId = StoreGoods.TakeMoney }));

        // Three bundles of notes with paper bands, on a warm glow so the pile reads from afar.
        var glow = SceneShapes.Add(root, ShapeKind.Plane, new Vector3(TutorialLayout.FirstMoneyZone.X, 0, TutorialLayout.FirstMoneyZone.Y), new Vector3(0, 0.02f, 0), TutorialLayout.MoneyGlowColour, isStatic: false);
        glow.Unlit = true;
        var bundles = new[] { new Vector3(-0.22f, 0.09f, 0.05f), new Vector3(0.24f, 0.09f, -0.08f), new Vector3(0.02f, 0.27f, 0f) };
        foreach (var at in bundles)
        {
            SceneShapes.Add(root, ShapeKind.Box, new Vector3(0.62f, 0.18f, 0.34f), at, TutorialLayout.BillColour, isStatic: false);
            SceneShapes.Add(root, ShapeKind.Box, new Vector3(0.12f, 0.19f, 0.35f), at, TutorialLayout.BillBandColour, isStatic: false);
        }
        return (root, storage);
    }

    private static SceneObject BuildArrow(World world, HintArrowRow row, Vector3 over)
    {
        var root = world.CreateObject(row.Name);
        root.Transform.Position = over;
        SceneShapes.Add(root, ShapeKind.Plane, new Vector3(TutorialLayout.ArrowSpotSize.X, 0, TutorialLayout.ArrowSpotSize.Y), new Vector3(0, 0.03f, 0), TutorialLayout.ArrowSpotColour, isStatic: false).Unlit = true;

        // On the line from the spot's middle to the camera as it stands over a player on the spot.
        var headSize = TutorialLayout.ArrowHeadSize;
        var tip = TutorialLayout.ArrowTipHeight;
        var lean = StoreLayout.CameraOffset * (tip / StoreLayout.CameraOffset.Y);
        var arrow = root.CreateChild("Arrow", new Vector3(lean.X, tip + headSize.Y / 2, lean.Z));
        arrow.AddComponent(new HintMotion { Travel = TutorialLayout.ArrowBob, Period = TutorialLayout.ArrowBobSeconds });
        var head = arrow.CreateChild("Head");
        head.Transform.LocalEulerAngles = new Vector3(180f, 0, 0); // the cone points down at the spot
        SceneShapes.Add(head, ShapeKind.Cone, headSize, Vector3.Zero, TutorialLayout.ArrowColour, isStatic: false).Unlit = true;
        var shaft = TutorialLayout.ArrowShaftSize;
        SceneShapes.Add(arrow, ShapeKind.Cylinder, shaft, new Vector3(0, headSize.Y / 2 + shaft.Y / 2, 0), TutorialLayout.ArrowColour, isStatic: false).Unlit = true;
        SceneShapes.Add(arrow, ShapeKind.Cylinder, shaft * new Vector3(0.5f, 1.02f, 0.5f), new Vector3(0, headSize.Y / 2 + shaft.Y / 2, 0), TutorialLayout.ArrowCoreColour, isStatic: false).Unlit = true;
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildFinger(SceneObject canvas)
    {
        var finger = UiPieces.Pinned(canvas, "Tutorial Finger", new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        BuildHand(finger, "Hand", TutorialLayout.FingerAt, TutorialLayout.FingerDrag, TutorialLayout.FingerDragSeconds, sweep: true).SetActive(true);
        var label = HudWidgets.Tag(finger, "Hint", new Vector2(0.5f, 0f), TutorialLayout.FingerTextAt, new Vector2(560, 56), 30);
        label.Text = TutorialLayout.FingerText;
        finger.SetActive(false);
        return finger;
    }

    // A pointing hand drawn from rounded pieces, its fingertip on the rect's origin, with a touch ring there.
    private static SceneObject BuildHand(SceneObject parent, string name, Vector2 at, Vector3 travel, float seconds, bool sweep)
    {
        var hand = UiPieces.Pinned(parent, name, HudWidgets.Centre, at, Vector2.Zero);
        hand.AddComponent(new HintMotion { Travel = travel, Period = seconds, Sweep = sweep, Pulse = sweep ? 0f : -0.08f });
        HudWidgets.Image(hand, "Touch", HudWidgets.Centre, Vector2.Zero, new Vector2(74, 74), TutorialLayout.TouchSprite, TutorialLayout.TouchColour);
        // Every edge first, then every fill, so the pieces merge into one outlined hand.
        foreach (var (piece, pieceAt, size) in TutorialLayout.HandPieces)
            HudWidgets.Image(hand, piece + " Edge", HudWidgets.Centre, pieceAt, size + new Vector2(6, 6), TutorialLayout.HandSprite, TutorialLayout.SkinEdgeColour);
        foreach (var (piece, pieceAt, size) in TutorialLayout.HandPieces)
            HudWidgets.Image(hand, piece, HudWidgets.Centre, pieceAt, size, TutorialLayout.HandSprite, TutorialLayout.SkinColour);
        hand.SetActive(false);
        return hand;
    }
}

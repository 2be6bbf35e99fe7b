/*
 * Checks the fittings table and plays the building of a new game. Two tests read the table and its
 * looks without a world; the rest start a store, where the player is walked by scripted keys or
 * placed by hand while frames are stepped. The settings are handed to each store a test starts, so
 * a second StartStore after replacing GameProcess.Current acts as a restart. Dispose fails the
 * test on logged errors.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Save;
using Game.Scenes.Store.Fittings;
using Game.Scenes.Store.Tutorial;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes.Store.Fittings;

public sealed class FittingsBuilderTests : IDisposable
{
    private readonly MemorySettingsStore _disk = new();
    private readonly RecordingAnalyticsService _analytics = new();
    private static StrictLog _log => TestLog.Current;
    private World _world = null!;

    public FittingsBuilderTests() => GameProcess.Current = new();

    public void Dispose()
    {
        var errors = _log.Messages(LogLevel.Error).ToList();
        GameProcess.Current = new();
        Assert.Empty(errors);
    }

    private World StartStore()
    {
        _world = TestStore.Load(new PlatformServices { Settings = _disk, Log = _log, Analytics = _analytics });
        _world.StepFrames(1);
        return _world;
    }

    private static Player Player => GameController.GetPlayer();

    private static int Money => GameController.GetCurrentCurrency();

    private Construction Fitting(string id) => _world.FindObject(id)!.RequireComponent<Construction>();

    private bool Shows(string id, string part) => _world.FindObject(id)!.FindChild(part)!.ActiveSelf;

    private static Vector3 ZoneOf(FittingRecord row) =>
        row.At + Vector3.Transform(FittingLooks.Zone(row.Kind).Centre, Rotations.FromEuler(0, row.TurnDegrees, 0));

    // Walks with the keys until the player stands within a step of the point, then lets go.
    private void WalkTo(Vector3 point)
    {
        // Z first, then X, so the path between has to be free along both legs. The gaps are
        // functions, so the wait reads the player's present position; a gap of 0 gives sign 0 and
        // already meets the wait.
        foreach (var (axis, gap) in new (string, Func<float>)[] { ("Vertical", () => point.Z - Player.Transform.Position.Z), ("Horizontal", () => point.X - Player.Transform.Position.X) })
        {
            _world.Input.Script = new InputScript().Axis(0, axis, MathF.Sign(gap()));
            Assert.True(_world.RunUntil(() => MathF.Abs(gap()) < 0.1f, 10f));
            // The released key gets a frame to take effect before the next axis or the caller goes
            // on.
            _world.Input.Script = new InputScript().Axis(0, axis, 0f);
            _world.StepFrames(1);
        }
    }

    // A new game shows the first fitting once the first money lying ahead of the start is picked up.
    private void PickUpTheFirstMoney()
    {
        WalkTo(TutorialLayout.FirstMoneyAt);
        Assert.True(_world.RunUntil(() => _world.FindObject("cash_desk_1")!.ActiveSelf, 3f));
    }

    [Fact]
    public void Prices_rise_along_the_build_order_and_what_a_first_sale_needs_costs_no_more_than_the_start_money()
    {
        var prices = StoreFittings.Table.Select(r => r.Price).ToList();

        Assert.All(prices.Zip(prices.Skip(1)), p => Assert.True(p.Second > p.First));
        // 49 is the start money, so desk, shelf and stock rack can be paid for without the first
        // money picked up.
        Assert.True(prices.Take(3).Sum() <= 49);
        Assert.Equal(new[] { FittingKind.CashDesk, FittingKind.Shelf, FittingKind.StockRack }, StoreFittings.Table.Take(3).Select(r => r.Kind));
    }

    [Fact]
    public void Fittings_and_their_zones_stand_inside_the_store_apart_and_off_the_way_in_from_the_door()
    {
        var boxes = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (var row in StoreFittings.Table)
        {
            var turn = Rotations.FromEuler(0, row.TurnDegrees, 0);
            // Turning the size swaps its sides, and Abs drops the signs the turn leaves: a 2 by 1
            // footprint at 90 degrees becomes 1 by 2. This gives the true extent for quarter
            // turns, not for angles between.
            var size = Vector3.Abs(Vector3.Transform(FittingLooks.Footprint(row.Kind), turn));
            var zone = FittingLooks.Zone(row.Kind).Size;
            var zoneSize = Vector3.Abs(Vector3.Transform(new Vector3(zone.X, 0, zone.Y), turn));
            // The Y of these flat boxes holds the world's Z.
            boxes.Add((row.Id, new(row.At.X - size.X / 2, row.At.Z - size.Z / 2), new(row.At.X + size.X / 2, row.At.Z + size.Z / 2)));
            var z = ZoneOf(row);
            boxes.Add((row.Id + " zone", new(z.X - zoneSize.X / 2, z.Z - zoneSize.Z / 2), new(z.X + zoneSize.X / 2, z.Z + zoneSize.Z / 2)));
        }

        foreach (var b in boxes)
        {
            Assert.True(b.Min.X >= -10f && b.Max.X <= 10f && b.Min.Y >= -8f && b.Max.Y <= 8f, $"{b.Name} leaves the store");
            // The way in is the strip with X from 0 to 4 and Z below 1; a box that ends at X 0 or
            // begins at Z 1 is clear of it.
            Assert.False(b.Max.X > 0f && b.Min.X < 4f && b.Min.Y < 1f, $"{b.Name} stands in the way in from the door");
        }
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
        {
            var (a, b) = (boxes[i], boxes[j]);
            // Boxes overlap if they do so on both axes; edges that merely touch, one ending at X 2
            // and the other starting there, pass. A fitting is also compared with its own zone.
            var overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
            Assert.False(overlap, $"{a.Name} overlaps {b.Name}");
        }
    }

    [Fact]
    public void A_new_game_offers_the_first_fitting_only_and_hides_the_rest()
    {
        StartStore();

        Assert.True(Fitting("cash_desk_1").ConstructionSave.PossibleToBuild);
        Assert.True(Shows("cash_desk_1", "Offer"));
        foreach (var row in StoreFittings.Table.Skip(1))
        {
            Assert.False(Fitting(row.Id).ConstructionSave.PossibleToBuild || Fitting(row.Id).ConstructionSave.IsOpened, row.Id);
            Assert.False(Shows(row.Id, "Offer") || Shows(row.Id, "Look"), row.Id);
        }
    }

    [Fact]
    public void A_new_game_walks_to_the_first_build_zone_stands_still_watches_the_money_drain_and_the_fitting_appear_then_the_next_is_offered()
    {
        StartStore();
        var first = StoreFittings.Table[0];

        PickUpTheFirstMoney();
        WalkTo(ZoneOf(first));
        var start = Money;
        _world.StepFrames(59); // one second: a unit every 10 physics steps
        var afterOne = Money;
        Assert.False(Shows(first.Id, "Look"));
        Assert.True(_world.RunUntil(() => Shows(first.Id, "Look"), 2f));

        Assert.Equal(49 + TutorialLayout.FirstMoney, start);
        // About 5 units fall due in that second; the range allows one more or less.
        Assert.InRange(start - afterOne, 4, 6);
        Assert.Equal(start - first.Price, Money);
        Assert.False(Shows(first.Id, "Offer"));
        Assert.False(Shows("shelf_balls", "Offer"));
        // The next offer comes with a delay: still hidden when the first look appears, shown 31
        // frames later.
        _world.StepFrames(31);
        Assert.True(Shows("shelf_balls", "Offer"));
        Assert.True(_world.FindObject(first.Id)!.GetComponentInChildren<DownBorder>()!.IsBig); // the player stands in the use zone
        Assert.Equal(new AnalyticsEvent("build", "{\"name\":\"cash_desk_1\"}"), Assert.Single(_analytics.Events, e => e.Name == "build"));
    }

    [Fact]
    public void Quitting_and_starting_again_keeps_what_was_built_and_what_was_paid()
    {
        StartStore();
        PickUpTheFirstMoney();
        WalkTo(ZoneOf(StoreFittings.Table[0]));
        Assert.True(_world.RunUntil(() => Fitting("cash_desk_1").ConstructionSave.IsOpened, 4f));
        WalkTo(ZoneOf(StoreFittings.Table[1]));
        // 40 frames pay part of the price, so the restart has an unfinished building to restore.
        _world.StepFrames(40);
        var paid = Fitting("shelf_balls").ConstructionSave.CurrentItemsForBuild[0].CurrentAmount;
        // Comes before the process is replaced: progress not in the settings by then is lost to
        // the second start.
        _world.SetPaused(true); // closing the window

        GameProcess.Current = new(); // a new process: only the settings are kept
        StartStore();

        Assert.InRange(paid, 1, 14);
        Assert.True(Shows("cash_desk_1", "Look"));
        Assert.True(Shows("shelf_balls", "Offer"));
        Assert.Equal(paid, Fitting("shelf_balls").ConstructionSave.CurrentItemsForBuild[0].CurrentAmount);
        // The first fitting cost 10, so what is left is the start money plus the first money, less
        // 10 and the part paid.
        Assert.Equal(49 + TutorialLayout.FirstMoney - 10 - paid, Money);
        Assert.False(Shows("rack_balls", "Offer"));
        Assert.Empty(_log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// fromZ puts the player on one side of the doorway, and direction is the way it walks along Z,
    /// 1 towards greater Z.
    /// </summary>
    [Theory]
    [InlineData(-11f, 1f)]  // walking in from the pavement
    [InlineData(-5f, -1f)]  // walking out of the store
    public void The_door_swings_away_from_whoever_walks_through_it(float fromZ, float direction)
    {
        StartStore();
        Player.Transform.Position = new Vector3(1.2f, 0, fromZ);
        _world.Input.Script = new InputScript().Axis(0, "Vertical", direction);

        Assert.True(_world.RunUntil(() => _world.FindObject("Door Left")!.RequireComponent<Door>().IsOpened, 3f));
        _world.StepFrames(20);

        var doorway = StoreFittings.DoorwayCentre.Z;
        foreach (var name in new[] { "Door Left", "Door Right" })
        {
            var leaf = _world.FindObject(name)!.FindChild("Leaf")!.Transform;
            var farEdge = leaf.TransformPoint(leaf.Owner.GetComponent<Platform.Rendering.Shape>()!.Offset * 2);
            // Multiplying by direction lets one check serve both ways: walking with -1, a far edge
            // 1.2 below the doorway's Z gives -1.2 * -1 = 1.2, which passes.
            Assert.True((farEdge.Z - doorway) * direction > 1f, $"{name} swings the wrong way: far edge at z {farEdge.Z}");
        }
    }
}

/*
 * Checks how customers are let into the store and how they are given places: queue spots, purchase
 * points, booths and waiting points. A test builds a rig from the stations it names, and the
 * placement tests step one frame first, because the scene's start frees the points of built
 * stations and would otherwise come after the test's own settings. The controller's static methods
 * are then called directly, and the outcome is read from the shared IsBusy flags and queue lists.
 * A frame lasts 0.02 s, which explains the frame counts and time tolerances.
 */
using Game.Customers;
using Game.Tutorial;
using static Game.Tests.Core.TestKinds;
using static Game.Tests.Customers.CustomerRig;

namespace Game.Tests.Customers;

public sealed class VisitorControllerTests
{

    /// <summary>
    /// The rows follow 0.3 / desks * 2.718^(0.25 * customers): 2 desks and 4 customers give 0.15 *
    /// 2.718 = 0.408 s. The tolerance is relative, 0.15 % of the expected value, which covers the
    /// rounding of the table.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.3f)]
    [InlineData(2, 0, 0.15f)]
    [InlineData(1, 1, 0.385f)]
    [InlineData(2, 4, 0.408f)]
    [InlineData(1, 8, 2.216f)]
    [InlineData(1, 10, 3.654f)]
    [InlineData(2, 10, 1.827f)]
    [InlineData(2, 20, 22.25f)]
    public void Spawn_interval_shrinks_with_desks_and_grows_with_customers(int desks, int customers, float seconds) =>
        Assert.Equal(seconds, VisitorController.SpawnInterval(desks, customers), 0.0015f * seconds);

    /// <summary>
    /// Equality is exact here because the table above can't tell the bases apart: with e the result
    /// would be about 22.262 instead of 22.250, well inside the 0.033 allowed there.
    /// </summary>
    [Fact]
    public void Spawn_interval_uses_the_base_2_718_in_single_precision() =>
        Assert.Equal(0.3f / 2 * MathF.Pow(2.718f, 0.25f * 20), VisitorController.SpawnInterval(2, 20));

    [Fact]
    public void No_customer_comes_before_a_cash_desk_is_built_and_the_first_comes_0_3_s_after()
    {
        // A shelf alone must not start the spawning; 200 frames are 4 s, over ten times the first
        // wait.
        var rig = Build(BallsShelf);
        rig.Frames(200);
        Assert.Empty(rig.Customers);

        rig.BuildNow(Desk1);
        var built = rig.World.Clock.Time;
        rig.Frames(14); // 0.28 s
        Assert.Empty(rig.Customers);
        Assert.True(rig.RunUntil(() => rig.Customers.Count == 1));
        // The wait for a built desk is tested once a frame, so the 0.3 s may start a frame late.
        Assert.InRange(rig.World.Clock.Time - built, 0.3 - 1e-6, 0.34 + 1e-6);
    }

    [Fact]
    public void Every_next_customer_waits_the_interval_of_the_customers_already_inside()
    {
        var rig = Build(Desk1, Desk2);
        var arrivals = new List<double>();
        var seen = 0;
        // An arrival is noticed as a new highest count, so the recorded times are right only while
        // nobody leaves before the third customer is in.
        rig.RunUntil(() =>
        {
            if (rig.Customers.Count > seen) { seen = rig.Customers.Count; arrivals.Add(rig.World.Clock.Time); }
            return seen == 3;
        });
        // Nobody can shop (no shelf is built), but customers walk a while before they turn back.
        Assert.Equal(VisitorController.SpawnInterval(2, 0), (float)arrivals[0], 0.041f);
        // Later gaps may be off by one frame, while the first arrival above is allowed two, as the
        // wait for a desk can cost one more. The gaps expected with two desks are about 0.193 s
        // and 0.247 s.
        Assert.Equal(VisitorController.SpawnInterval(2, 1), (float)(arrivals[1] - arrivals[0]), 0.021f);
        Assert.Equal(VisitorController.SpawnInterval(2, 2), (float)(arrivals[2] - arrivals[1]), 0.021f);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    public void A_valuable_customer_comes_on_a_draw_of_0_only_once_the_tutorial_is_over(int step, int template)
    {
        var rig = Build(Desk1);
        TutorialSystem.StepTutor = step;
        // The seeded source draws 0 now and then over 50 spawns.
        for (var i = 0; i < 50; i++) rig.Spawner.SpawnVisitor();
        // Step 5 still counts as tutorial and step 6 as over, so a single step flips this
        // expectation, while ordinary customers must turn up in both cases.
        Assert.Equal(template == 1, rig.Customers.Any(c => c.IsVip));
        Assert.Contains(rig.Customers, c => !c.IsVip);
    }

    [Theory]
    // spots of queue 1, busy of them; spots of queue 2, busy of them -> queue chosen, a spot found
    [InlineData(3, 1, 3, 1, 0, true)]
    [InlineData(3, 2, 3, 1, 1, true)]
    [InlineData(3, 0, 3, 0, 0, true)]
    [InlineData(2, 2, 4, 3, 0, false)]
    [InlineData(3, 3, 3, 3, 0, false)]
    [InlineData(3, 3, 3, 2, 1, true)]
    public void A_customer_joins_the_queue_with_fewer_busy_spots_the_first_on_a_tie(int spots1, int busy1, int spots2, int busy2, int queue, bool found)
    {
        var rig = Build(Desk1, Desk2);
        rig.Frames(1);
        Occupy(rig.Queue1, spots1, busy1);
        Occupy(rig.Queue2, spots2, busy2);

        // The queue is picked by its number of busy spots alone, before looking for a free one.
        // With 2 of 2 against 3 of 4 busy, queue 1 wins on 2 < 3 although it is full, so no spot
        // is found even though queue 2 has one.
        var (spot, chosen) = VisitorController.GetCashWaypoint(-1);

        Assert.Equal(queue, chosen);
        Assert.Equal(found, spot is not null);
        // Occupy fills from the front, so the first free spot has the index that equals the busy
        // count.
        if (spot is not null) Assert.Same((queue == 0 ? rig.Queue1 : rig.Queue2)[queue == 0 ? busy1 : busy2], spot);
    }

    [Fact]
    public void Spots_of_a_desk_not_built_count_as_busy()
    {
        // Queue 2 keeps its spots busy because its desk is missing, so queue 1 is still chosen
        // with three spots taken. Index 3 is its last spot; once that is busy too, the answer is
        // no spot and queue 0.
        var rig = Build(Desk1);
        rig.Frames(1);
        for (var i = 0; i < 3; i++) rig.Queue1[i].IsBusy = true;
        Assert.Equal((rig.Queue1[3], 0), VisitorController.GetCashWaypoint(-1));
        rig.Queue1[3].IsBusy = true;
        Assert.Equal((null, 0), VisitorController.GetCashWaypoint(-1));
    }

    [Fact]
    public void A_purchase_point_of_a_shelf_not_built_is_handed_out_once_the_shelf_is_built()
    {
        var rig = Build(Desk1);
        rig.Frames(1);
        Assert.Null(VisitorController.GetPurchasePoint());

        rig.BuildNow(SneakersShelf);
        // Handing out a point also reserves it, which is why the second call finds nothing.
        // BuildNow frees the point at once, without a frame in between.
        var point = VisitorController.GetPurchasePoint();
        Assert.Same(rig.PurchasePoints[SneakersShelf], point);
        Assert.True(point!.IsBusy);
        Assert.Null(VisitorController.GetPurchasePoint());
    }

    [Fact]
    public void A_built_fitting_frees_its_points_when_the_scene_starts()
    {
        // Both kinds are covered in one rig: the sneakers shelf and the first desk are left out,
        // so their points must stay busy while those of the built stations become free.
        var rig = Build(BallsShelf, Room, Desk2);
        rig.Frames(1);
        Assert.False(rig.PurchasePoints[BallsShelf].IsBusy);
        Assert.True(rig.PurchasePoints[SneakersShelf].IsBusy);
        Assert.False(rig.Booth.IsBusy);
        Assert.All(rig.Queue1, s => Assert.True(s.IsBusy));
        Assert.All(rig.Queue2, s => Assert.False(s.IsBusy));
    }

    [Fact]
    public void A_dressing_room_point_of_the_given_room_is_a_free_booth_before_a_free_waiting_point()
    {
        var rig = Build(Room);
        rig.Frames(1);
        Assert.Same(rig.Booth, VisitorController.GetDressingRoomPoint(rig.DressingRoom));
        rig.Booth.IsBusy = true;
        Assert.Same(rig.WaitingPoint, VisitorController.GetDressingRoomPoint(rig.DressingRoom));
        // The waiting point is still free at this moment, so null shows that points are matched to
        // the station passed in.
        Assert.Null(VisitorController.GetDressingRoomPoint(rig.Stations[BallsShelf]));
        rig.WaitingPoint.IsBusy = true;
        Assert.Null(VisitorController.GetDressingRoomPoint(null));
    }

    [Fact]
    public void A_booth_is_busy_while_trash_lies_in_its_room_and_free_once_a_take_empties_it()
    {
        var rig = Build(Room);
        rig.Frames(1);
        var room = rig.DressingRoom.Storage!;
        room.Add(Trash.Id, 2, true);
        rig.Frames(1);
        Assert.True(rig.Booth.IsBusy);

        room.Take(Trash.Id, 5, true); // more than held: no cleaning event
        Assert.True(rig.Booth.IsBusy);
        room.Add(Trash.Id, 1, true);
        // This take matches the amount held, 1 of 1, and frees the booth inside the call itself,
        // as no frame is stepped before the check.
        room.Take(Trash.Id, 1, true);
        Assert.False(rig.Booth.IsBusy);
        Assert.False(rig.WaitingPoint.IsBusy);
    }

    [Fact]
    public void When_the_front_customer_pays_the_queue_closes_up_in_joining_order()
    {
        var rig = Build(Desk1, Desk2, BallsShelf);
        rig.Frames(1);
        var customers = new List<Visitor>();
        for (var i = 0; i < 3; i++)
        {
            var c = rig.Customer(rig.Queue1[i].Position, rig.Queue1[i]);
            // These customers are placed by hand and did not reserve their spots through
            // GetCashWaypoint, so the flag and the queue entry must be set here, in joining order.
            rig.Queue1[i].IsBusy = true;
            VisitorController.AddCashVisitor1(c);
            customers.Add(c);
        }

        // Paying moves the others up within this call: the customers at spots 1 and 2 get spots 0
        // and 1, and only spot 2 is released.
        customers[0].OnBought();

        Assert.Equal(new[] { customers[1], customers[2] }, rig.Spawner.Queue1);
        Assert.Same(rig.Queue1[0], customers[1].CurrentTarget);
        Assert.Same(rig.Queue1[1], customers[2].CurrentTarget);
        Assert.True(rig.Queue1[0].IsBusy);
        Assert.True(rig.Queue1[1].IsBusy);
        Assert.False(rig.Queue1[2].IsBusy);
        // The walking goal has to change together with the reserved spot, or the customer would
        // stay where it stands.
        Assert.Equal(rig.Queue1[1].Position, customers[2].Target);
    }

    /// <summary>
    /// Marks the first spots of a queue busy and the rest free, then shortens the rig's own list in
    /// place. The queue must hold at least the requested number of spots, since RemoveRange throws
    /// on a negative count.
    /// </summary>
    private static void Occupy(List<Waypoint> queue, int spots, int busy)
    {
        for (var i = 0; i < queue.Count; i++) queue[i].IsBusy = i < busy;
        // A shorter queue: the spots past its length are not in its list at all.
        queue.RemoveRange(spots, queue.Count - spots);
    }
}

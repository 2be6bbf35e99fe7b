/*
 * Follows single customers through their visit: entrance, purchase point, try-on in the dressing
 * room, queue, cash desk and door. A test prepares a rig with the stations it needs, steps one
 * frame so that the scene has started, stocks a shelf and places a customer itself. It then runs
 * the world until the customer's target or state changes and checks the side effects, above all
 * which spots are reserved or released. A customer acts on a change in its next frame, so many
 * checks follow a single extra frame of 0.02 s.
 */
using System.Numerics;
using DailyQuests.Model;
using Game.Customers;
using Game.Interactions;
using Game.Save;
using Game.Tutorial;
using static Game.Tests.Core.TestKinds;
using static Game.Tests.Customers.CustomerRig;

namespace Game.Tests.Customers;

public sealed class VisitorTests
{

    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(6, 1, 2)]
    public void A_customer_buys_one_good_during_the_tutorial_and_one_or_two_after(int step, int fewest, int most)
    {
        var rig = Quiet(Desk1);
        TutorialSystem.StepTutor = step;
        // Forty spawns let both amounts turn up after the tutorial, so that the smallest and the
        // largest can be checked against the range.
        for (var i = 0; i < 40; i++) rig.Spawner.SpawnVisitor();
        Assert.Equal(fewest, rig.Customers.Min(c => c.ClothAmount));
        Assert.Equal(most, rig.Customers.Max(c => c.ClothAmount));
        // The capacity equals the number of goods wanted, so a customer can't carry more than it
        // came for.
        Assert.All(rig.Customers, c => Assert.Equal(c.ClothAmount, c.Inventory.Capacity));
    }

    [Fact]
    public void Initialize_shows_exactly_one_head_of_the_look_variants()
    {
        var rig = Quiet(Desk1);
        rig.Spawner.SpawnVisitor();
        // The predicate form of Assert.Single fails on no active head as well as on two.
        Assert.Single(rig.Customers[0].Heads, h => h.ActiveSelf);
    }

    [Fact]
    public void A_customer_takes_its_goods_after_1_s_near_a_stocked_shelf_and_queues_at_the_cash()
    {
        var rig = Quiet(Desk1, BallsShelf);
        TutorialSystem.StepTutor = 6;
        rig.Frames(1);
        var shelf = rig.Shelf(BallsShelf);
        // After the tutorial a customer wants 1 or 2 goods; a stock of 5 covers both, and the
        // checks below are written against ClothAmount for that reason.
        shelf.Add(Ball.Id, 5, false);
        var customer = rig.Customer(rig.Entrance.Position, rig.Entrance);
        Assert.True(rig.RunUntil(() => customer.CurrentTarget == rig.PurchasePoints[BallsShelf]));

        Assert.True(rig.RunUntil(() => customer.Inventory.AmountItems() > 0));
        // All of its goods in one frame; it turns to the cash in the next.
        Assert.Equal(customer.ClothAmount, customer.Inventory.AmountItems());
        Assert.Equal(5 - customer.ClothAmount, shelf.RequireItem(Ball.Id).CurrentAmount.Value);
        rig.Frames(1);
        // Turning to the cash swaps the reservations in one frame: the purchase point is released,
        // and the spot is taken and the queue joined while the customer is still walking. IsCash
        // follows only on arrival.
        Assert.Same(rig.Queue1[0], customer.CurrentTarget);
        Assert.False(rig.PurchasePoints[BallsShelf].IsBusy);
        Assert.True(rig.Queue1[0].IsBusy);
        Assert.Equal(new[] { customer }, rig.Spawner.Queue1);

        Assert.True(rig.RunUntil(() => customer.IsCash));
        Assert.Equal(rig.Queue1[0].Position, customer.Transform.Position);
    }

    [Fact]
    public void A_customer_counts_its_purchase_time_from_half_a_unit_before_the_point()
    {
        var rig = Quiet(Desk1, BallsShelf);
        rig.Frames(1);
        rig.Shelf(BallsShelf).Add(Ball.Id, 1, false);
        var point = rig.PurchasePoints[BallsShelf];
        var customer = rig.Customer(rig.Entrance.Position, rig.Entrance);
        Assert.True(rig.RunUntil(() => customer.CurrentTarget == point));
        customer.NavigationAgent!.Speed = 0.5f; // the last half unit takes 1 s, the purchase time

        Assert.True(rig.RunUntil(() => customer.Inventory.AmountItems() > 0, 20f));
        // The 1 s of purchase time and the last half unit end together, so the goods must arrive
        // at the point itself, give or take two frames' walk of 0.01 each. Counting from further
        // out would hand them over too early.
        Assert.InRange((customer.Transform.Position - point.Position).Length(), 0f, 0.021f);
    }

    [Fact]
    public void A_purchase_point_higher_than_the_floor_is_still_reached()
    {
        var rig = Quiet(Desk1, BallsShelf);
        rig.Frames(1);
        rig.Shelf(BallsShelf).Add(Ball.Id, 1, false);
        // The lift of 0.7 is more than the half unit that counts as near, so a distance that
        // included height would keep a customer on the floor from ever arriving.
        rig.PurchasePoints[BallsShelf].Transform.Position += new Vector3(0, 0.7f, 0);
        var customer = rig.Customer(rig.Entrance.Position, rig.Entrance);
        Assert.True(rig.RunUntil(() => customer.IsCash));
    }

    [Fact]
    public void At_an_empty_shelf_a_customer_registers_once_as_a_waiting_buyer_and_takes_goods_a_second_after_the_restock()
    {
        var rig = Quiet(Desk1, BallsShelf);
        TutorialSystem.StepTutor = 6;
        rig.Frames(1);
        var shelf = rig.Shelf(BallsShelf);
        shelf.Add(Ball.Id, 1, false);
        var customer = rig.Customer(rig.Entrance.Position, rig.Entrance);
        // The test needs a customer that wants 2 goods, and the amount is drawn at random, so
        // others are discarded until one fits. No frame runs inside the loop.
        while (customer.ClothAmount != 2)
        {
            VisitorController.DestroyVisitor(customer);
            rig.World.DestroyNow(customer.SceneObject); // before it can take the purchase point
            customer = rig.Customer(rig.Entrance.Position, rig.Entrance);
        }
        // The single ball is taken although two are wanted; the customer then stays for the
        // missing one.
        Assert.True(rig.RunUntil(() => customer.Inventory.AmountItems() == 1));
        rig.Frames(100);
        // Two seconds of waiting must still leave one registered buyer, not one per frame.
        Assert.Equal(1, rig.Marker(BallsShelf).Buyers);

        shelf.Add(Ball.Id, 3, false);
        // The purchase time starts afresh with the restock: after 49 frames, 0.98 s, nothing has
        // moved, and two frames later, at 1.02 s, the second ball is taken.
        rig.Frames(49);
        Assert.Equal(1, customer.Inventory.AmountItems());
        rig.Frames(2);
        Assert.Equal(2, customer.Inventory.AmountItems());
        rig.Frames(1);
        Assert.Equal(0, rig.Marker(BallsShelf).Buyers);
    }

    [Fact]
    public void A_customer_with_try_on_goods_pays_the_fee_and_leaves_trash_in_a_free_booth_which_stays_busy()
    {
        var rig = Quiet(Desk1, SneakersShelf, Room);
        rig.Frames(1);
        var customer = rig.Shopper(SneakersShelf, Sneakers, 5);
        Assert.True(rig.RunUntil(() => customer.CurrentTarget == rig.Booth));
        Assert.False(rig.PurchasePoints[SneakersShelf].IsBusy);
        Assert.True(rig.Booth.IsBusy);

        Assert.True(rig.RunUntil(() => customer.CurrentTarget == rig.Queue1[0]));
        // Fee and trash are both in place by the time the customer turns to the queue, and they go
        // to two separate storages of the room.
        Assert.Equal(4, rig.DressingRoom.MoneyStorage!.RequireItem(Money.Id).CurrentAmount.Value);
        Assert.Equal(1, rig.DressingRoom.Storage!.RequireItem(Trash.Id).CurrentAmount.Value);
        Assert.True(rig.Booth.IsBusy);
        // The curtain is still closed in the frame in which the customer gets its new target and
        // has opened by the time it stands at the desk.
        Assert.Equal(DrassingRoom.CloseState, rig.Curtain.State);
        Assert.True(rig.RunUntil(() => customer.IsCash));
        Assert.Equal(DrassingRoom.OpenState, rig.Curtain.State);
        // The customer's departure does not release the booth, because its trash keeps it busy
        // until someone cleans.
        Assert.True(rig.Booth.IsBusy);
    }

    [Fact]
    public void With_the_booth_dirty_a_customer_waits_at_the_waiting_point_with_its_sign_and_goes_in_once_the_room_is_cleaned()
    {
        var rig = Quiet(Desk1, SneakersShelf, Room);
        rig.Frames(1);
        // Trash blocks the booth before the customer has shopped, so the waiting point is the only
        // free place in the room.
        rig.DressingRoom.Storage!.Add(Trash.Id, 1, true);
        var customer = rig.Shopper(SneakersShelf, Sneakers, 5);
        Assert.True(rig.RunUntil(() => customer.CurrentTarget == rig.WaitingPoint));
        rig.Frames(100);
        Assert.True(customer.DressingRoomIsDirtySign!.ActiveSelf);
        Assert.True(rig.WaitingPoint.IsBusy);

        // Cleaning takes exactly the amount held. One frame later the customer has exchanged its
        // waiting point for the booth, so the next one can wait there.
        rig.DressingRoom.Storage!.Take(Trash.Id, 1, true);
        rig.Frames(1);
        Assert.Same(rig.Booth, customer.CurrentTarget);
        Assert.False(rig.WaitingPoint.IsBusy);
        // The full try-on time from the waiting point: 2 s in the booth.
        Assert.True(rig.RunUntil(() => (customer.Transform.Position - rig.Booth.Position).LengthSquared() < 1e-10f));
        Assert.False(customer.DressingRoomIsDirtySign.ActiveSelf);
        // Measured from arrival in the booth, 98 frames are 1.96 s and leave no trash yet; two
        // more complete the 2 s. Time spent at the waiting point must not shorten this.
        rig.Frames(98);
        Assert.Equal(0, rig.DressingRoom.Storage.RequireItem(Trash.Id).CurrentAmount.Value);
        rig.Frames(2);
        Assert.Equal(1, rig.DressingRoom.Storage.RequireItem(Trash.Id).CurrentAmount.Value);
    }

    [Fact]
    public void A_customer_without_try_on_goods_or_without_a_free_room_point_goes_straight_to_the_cash()
    {
        var rig = Quiet(Desk1, BallsShelf, Room);
        rig.Frames(1);
        var customer = rig.Shopper(BallsShelf, Ball, 5);
        Assert.True(rig.RunUntil(() => customer.Inventory.AmountItems() > 0));
        rig.Frames(1);
        // The room is built and its booth free, so it is the kind of goods alone that sends this
        // customer past it: balls are not tried on.
        Assert.Same(rig.Queue1[0], customer.CurrentTarget);
        Assert.False(rig.Booth.IsBusy);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_paid_customer_walks_out_and_is_removed_at_the_door_a_valuable_one_counting_a_quest_step(bool vip, int steps)
    {
        var rig = Quiet(Desk1, BallsShelf);
        SaveService.SaveData.UnlockedQuests = true;
        var quest = DailyQuestTracker.Instance.Quests.First(q => q.GetTarget() == EDailyQuestTarget.ServeValuableCustomers);
        rig.Frames(1);
        var customer = rig.Shopper(BallsShelf, Ball, 5);
        // The flag is set by hand, so the test does not depend on the random draw that makes a
        // customer valuable.
        customer.IsVip = vip;
        Assert.True(rig.RunUntil(() => customer.IsCash));

        customer.OnBought();
        rig.Frames(1);
        Assert.False(rig.Queue1[0].IsBusy);
        Assert.Empty(rig.Spawner.Queue1);
        Assert.Same(rig.Door, customer.CurrentTarget);
        // The quest step is counted on payment, before the customer has reached the door.
        Assert.Equal(steps, quest.GetProgress().Collected);
        Assert.True(rig.RunUntil(() => rig.Customers.Count == 0));
        Assert.False(customer.SceneObject.IsAlive);
        // IsCash stays true after the removal, so it can't be read as standing at the desk right
        // now.
        Assert.True(customer.IsCash);
    }

    [Fact]
    public void With_no_free_purchase_point_a_customer_turns_back_at_the_entrance()
    {
        // Without a built shelf there is no free purchase point, and a customer placed on the
        // entrance finds that out in its first frame.
        var rig = Quiet(Desk1);
        rig.Frames(1);
        var customer = rig.Customer(rig.Entrance.Position, rig.Entrance);
        rig.Frames(1);
        Assert.True(customer.IsLeaving);
        Assert.True(rig.RunUntil(() => rig.Customers.Count == 0));
    }

    [Fact]
    public void A_customer_that_gets_no_queue_spot_keeps_trying_and_takes_one_that_frees_up()
    {
        var rig = Quiet(Desk1, BallsShelf);
        rig.Frames(1);
        // With the spots of the unbuilt second desk busy as well, no queue has room.
        foreach (var spot in rig.Queue1) spot.IsBusy = true;
        var customer = rig.Shopper(BallsShelf, Ball, 5);
        Assert.True(rig.RunUntil(() => customer.Inventory.AmountItems() > 0));
        rig.Frames(50);
        // While it retries, the customer keeps its purchase point reserved; it lets go only in the
        // frame in which it gets a spot.
        Assert.Same(rig.PurchasePoints[BallsShelf], customer.CurrentTarget);
        Assert.False(customer.IsCash);

        rig.Queue1[0].IsBusy = false;
        rig.Frames(1);
        Assert.Same(rig.Queue1[0], customer.CurrentTarget);
        Assert.False(rig.PurchasePoints[BallsShelf].IsBusy);
    }

    [Fact]
    public void A_customer_that_gets_no_queue_spot_within_its_patience_frees_its_purchase_point_and_leaves()
    {
        var rig = Quiet(Desk1, BallsShelf);
        rig.Frames(1);
        foreach (var spot in rig.Queue1) spot.IsBusy = true;
        var customer = rig.Shopper(BallsShelf, Ball, 5);
        Assert.True(rig.RunUntil(() => customer.Inventory.AmountItems() > 0));

        // The limit is taken from the customer's own patience plus 1 s of margin, so it follows if
        // that value changes.
        Assert.True(rig.RunUntil(() => customer.IsLeaving, customer.QueuePatience + 1f));
        Assert.False(rig.PurchasePoints[BallsShelf].IsBusy);
        Assert.False(customer.IsCash);
        Assert.True(rig.RunUntil(() => rig.Customers.Count == 0));
    }

    [Fact]
    public void A_customer_that_gets_no_queue_spot_after_its_try_on_leaves_the_booth_to_its_trash()
    {
        var rig = Quiet(Desk1, SneakersShelf, Room);
        rig.Frames(1);
        foreach (var spot in rig.Queue1) spot.IsBusy = true;
        var customer = rig.Shopper(SneakersShelf, Sneakers, 5);
        Assert.True(rig.RunUntil(() => rig.DressingRoom.Storage!.RequireItem(Trash.Id).CurrentAmount.Value == 1));
        Assert.True(rig.RunUntil(() => customer.IsLeaving, customer.QueuePatience + 1f));
        // Giving up releases a purchase point, as the test above shows, but not a booth: that one
        // is held by the trash, and only cleaning frees it.
        Assert.True(rig.Booth.IsBusy);
        Assert.True(rig.RunUntil(() => rig.Customers.Count == 0));
    }
}

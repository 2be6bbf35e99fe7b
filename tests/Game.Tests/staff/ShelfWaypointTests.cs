/*
 * Pins down how the marker of a shelf counts buyers, holds an assistant's claim and settles on the
 * goods it represents. Each test builds its own quiet customer rig and works on the marker of the
 * balls shelf. Where the start of the marker matters, a frame is stepped first.
 */
using System.Numerics;
using Game.Tests.Customers;
using static Game.Tests.Core.TestKinds;
using static Game.Tests.Customers.CustomerRig;

namespace Game.Tests.Staff;

public sealed class ShelfWaypointTests
{

    [Fact]
    public void Two_registrations_and_one_unregistration_leave_one_buyer_and_more_unregistrations_go_below_zero()
    {
        var marker = CustomerRig.Quiet().Marker(BallsShelf);
        marker.RegisterBuyer();
        marker.RegisterBuyer();
        marker.UnregisterBuyer();
        Assert.Equal(1, marker.Buyers);
        // The count runs 2, 1, 0, -1: it is not held at zero, so registrations and unregistrations
        // have to be paired by the caller.
        marker.UnregisterBuyer();
        marker.UnregisterBuyer();
        Assert.Equal(-1, marker.Buyers);
    }

    [Fact]
    public void The_goods_kind_is_the_first_listed_besides_money_and_stays_what_it_was_at_start()
    {
        var rig = CustomerRig.Quiet();
        rig.Frames(1);
        var marker = rig.Marker(BallsShelf);
        Assert.Same(Ball.Id, marker.ItemId);
        Assert.Same(rig.Shelf(BallsShelf), marker.Storage);

        // Sneakers now stand ahead of Ball, so a marker that searched the list again on each read
        // would return Sneakers.
        rig.Shelf(BallsShelf).PossibleItems.Insert(0, Entry(Sneakers));
        Assert.Same(Ball.Id, marker.ItemId);
    }

    [Fact]
    public void A_claimed_shelf_stays_claimed_until_released_and_the_position_follows_the_marker()
    {
        var rig = CustomerRig.Quiet();
        rig.Frames(1);
        var marker = rig.Marker(BallsShelf);
        marker.RegisterAssistant();
        rig.Frames(10);
        Assert.True(marker.AssistantIsGoingHere);
        marker.UnregisterAssistant();
        Assert.False(marker.AssistantIsGoingHere);

        marker.Transform.Position = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(1, 2, 3), marker.Position);
    }
}

/*
 * Follows an assistant through its work loop: choose a shelf, claim it, load its goods at a rack,
 * unload, and take what is left to other shelves or the bin. Build sets out shelves and racks in
 * list order, and that order decides most choices. Tests hire an assistant, change stock, capacity
 * or flags at a chosen moment, and run the world until a condition holds or a time has passed.
 * Shelves here are full at 4 units, and the default rack starts with 20.
 */
using System.Numerics;
using static Game.Tests.Core.TestKinds;
using static Game.Tests.Staff.StaffRig;

namespace Game.Tests.Staff;

public sealed class AssistantTests
{
    [Fact]
    public void A_shelf_with_a_waiting_buyer_comes_before_an_earlier_empty_one_even_when_full()
    {
        var rig = Build(new Fitting[]
        {
            new("shelf_a", Ball, new Vector3(-8, 0, 8)),
            new("shelf_b", Ball, new Vector3(8, 0, 8), Holds: 4),
        });
        rig.Frames(1);
        // Registered before the hire, so the buyer is already waiting when the assistant makes its
        // first choice. Without it shelf_a, earlier in the list and empty, would be the natural
        // pick.
        rig.Shelves["shelf_b"].RegisterBuyer();
        rig.Hire();
        // Just long enough to pass the first quarter second, before which an assistant does not
        // choose a shelf.
        rig.Seconds(0.3f);
        Assert.True(rig.Shelves["shelf_b"].AssistantIsGoingHere);
        Assert.False(rig.Shelves["shelf_a"].AssistantIsGoingHere);
    }

    [Fact]
    public void An_assistant_fills_the_shelf_from_the_rack_one_load_at_a_time_and_releases_its_claim()
    {
        var rig = Build(new[] { new Fitting("shelf_a", Ball, new Vector3(-8, 0, 8)) });
        rig.Controller.StartCapacity = 2;
        var assistant = rig.Hire();

        // With capacity 2 the four units take two trips, which leaves 20 - 4 = 16 in the rack.
        Assert.True(rig.RunUntil(() => rig.Holds("shelf_a") == 4));
        Assert.Equal(16, rig.Holds("rack"));
        Assert.Equal(0, assistant.Inventory.AmountItems());
        Assert.True(rig.RunUntil(() => !rig.Shelves["shelf_a"].AssistantIsGoingHere, 0.2f));
        // With every shelf full it rests where it started.
        Assert.True(rig.RunUntil(() => Near(assistant, Vector3.Zero)));
    }

    /// <summary>
    /// IsStay is looked at once, after a quarter second. Set at 0.1 it holds the assistant at its
    /// start; set at 0.5 it comes too late and the shelf still gets goods.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.5f, true)]
    public void A_busy_assistant_decided_before_its_first_quarter_second_never_walks_and_one_set_later_works_on(float setAfter, bool works)
    {
        var rig = Build();
        var assistant = rig.Hire();
        rig.Seconds(setAfter);
        assistant.IsStay = true;
        rig.Seconds(10f);
        Assert.Equal(works, rig.Holds("shelf_a") > 0);
        Assert.Equal(!works, Near(assistant, Vector3.Zero));
    }

    [Fact]
    public void A_shelf_whose_goods_have_no_enabled_stock_is_chosen_again_and_again_and_the_shelves_behind_it_wait()
    {
        var rig = Build(new Fitting[]
        {
            new("shelf_sneakers", Sneakers, new Vector3(-8, 0, 8)),
            new("shelf_a", Ball, new Vector3(8, 0, 8)),
        });
        var assistant = rig.Hire();
        rig.Seconds(10f);
        // The claim is given back after each failed try, yet the same shelf is picked again
        // because it comes first in the list; CurrentItemId therefore stays on the sneakers.
        Assert.False(rig.Shelves["shelf_sneakers"].AssistantIsGoingHere);
        Assert.Equal(0, rig.Holds("shelf_a"));
        Assert.Same(Sneakers.Id, assistant.CurrentItemId);

        // A disabled rack counts as none.
        rig.Storages["rack"].IsEnable = false;
        // Takes the sneakers shelf out of the choice, so shelf_a is next; it stays empty now
        // because its rack is disabled.
        rig.Storages["shelf_sneakers"].IsEnable = false;
        rig.Seconds(10f);
        Assert.Equal(0, rig.Holds("shelf_a"));
    }

    [Fact]
    public void The_first_enabled_stock_of_the_goods_is_chosen_even_when_empty_and_waited_at()
    {
        var rig = Build(racks: new Fitting[]
        {
            new("rack_empty", Ball, new Vector3(-8, 0, -2), Capacity: 20),
            new("rack", Ball, new Vector3(0, 0, -8), Capacity: 20, Holds: 20),
        });
        var assistant = rig.Hire();
        rig.Seconds(10f);
        // The assistant stands at the empty rack and ignores the full one, because the first
        // enabled rack in the list wins whatever it holds.
        Assert.True(Near(assistant, new Vector3(-8, 0, -2)));
        Assert.Equal(20, rig.Holds("rack"));
        Assert.Equal(0, rig.Holds("shelf_a"));

        rig.Storages["rack_empty"].Add(Ball.Id, 1, true);
        Assert.True(rig.RunUntil(() => rig.Holds("shelf_a") == 1));
    }

    [Fact]
    public void Loading_stops_exactly_at_capacity_and_a_capacity_raised_while_loading_loads_more()
    {
        var rig = Build(racks: new[] { new Fitting("rack", Ball, new Vector3(0, 0, -8), Capacity: 20, Holds: 1) });
        rig.Controller.StartCapacity = 2;
        var assistant = rig.Hire();
        Assert.True(rig.RunUntil(() => rig.Held(assistant, Ball) == 1));
        // One unit of a possible two is loaded and the rack is empty; three seconds later the
        // assistant is still waiting there for a full load.
        rig.Seconds(3f);
        Assert.Equal(1, rig.Held(assistant, Ball));

        // Capacity becomes 3 during loading. The assistant holds 1 and takes 2 more of the 5
        // added, which leaves 3 in the rack.
        rig.Controller.UpCapacity(1);
        rig.Storages["rack"].Add(Ball.Id, 5, true);
        Assert.True(rig.RunUntil(() => rig.Held(assistant, Ball) < 3 && rig.Holds("shelf_a") > 0));
        Assert.Equal(3, rig.Holds("rack"));
    }

    [Fact]
    public void Leftovers_go_to_the_other_shelves_of_the_goods_in_list_order_and_the_rest_to_the_bin()
    {
        // A load of 5 is split in list order: 2 fill shelf_a (2 to 4), 1 fills shelf_b (3 to 4),
        // and the remaining 2 go to the bin.
        var rig = Build(new Fitting[]
        {
            new("shelf_a", Ball, new Vector3(-8, 0, 8), Holds: 2),
            new("shelf_sneakers", Sneakers, new Vector3(0, 0, 8)),
            new("shelf_b", Ball, new Vector3(8, 0, 8), Holds: 3),
        }, add: r => r.Controller.StartCapacity = 5);
        rig.Storages["shelf_sneakers"].IsEnable = false;
        var assistant = rig.Hire();

        Assert.True(rig.RunUntil(() => rig.InBin == 2));
        Assert.Equal(4, rig.Holds("shelf_a"));
        Assert.Equal(4, rig.Holds("shelf_b"));
        Assert.Equal(0, assistant.Inventory.AmountItems());
        Assert.True(rig.RunUntil(() => !rig.Shelves["shelf_a"].AssistantIsGoingHere, 0.2f));
    }

    [Fact]
    public void A_claimed_shelf_that_fills_up_before_the_assistant_arrives_sends_the_whole_load_elsewhere()
    {
        var rig = Build(add: r => r.Controller.StartCapacity = 3);
        var assistant = rig.Hire();
        Assert.True(rig.RunUntil(() => rig.Held(assistant, Ball) == 3));
        // Fills shelf_a after the load is complete but before it is delivered, so all 3 units must
        // go to shelf_b and none to the bin.
        rig.Storages["shelf_a"].Add(Ball.Id, 4, true);

        Assert.True(rig.RunUntil(() => rig.Holds("shelf_b") == 3));
        Assert.Equal(4, rig.Holds("shelf_a"));
        Assert.Equal(0, rig.InBin);
    }

    [Fact]
    public void An_idle_assistant_holding_goods_walks_to_the_bin_whose_zone_empties_it()
    {
        var rig = Build(new[] { new Fitting("shelf_a", Ball, new Vector3(-8, 0, 8), Holds: 4) }, add: r => r.Controller.StartCapacity = 2);
        var assistant = rig.Hire();
        rig.Frames(1);
        // The one shelf is full, so there is no job, and nothing here takes sneakers; the bin is
        // the only way to get rid of them.
        assistant.Inventory.Add(Sneakers.Id, 2, true);
        Assert.True(rig.RunUntil(() => rig.InBin == 2));
        Assert.True(rig.RunUntil(() => Near(assistant, Vector3.Zero)));
    }

    [Fact]
    public void Destroying_an_assistant_mid_job_ends_its_loop_and_its_shelf_stays_claimed()
    {
        var rig = Build(add: r => r.Controller.StartCapacity = 2);
        var assistant = rig.Hire();
        rig.Seconds(1f);
        Assert.True(rig.Shelves["shelf_a"].AssistantIsGoingHere);
        rig.World.Destroy(assistant.SceneObject);
        rig.Seconds(10f);
        // Destruction does not release the claim, so code that removes an assistant must not count
        // on its shelf becoming free.
        Assert.True(rig.Shelves["shelf_a"].AssistantIsGoingHere);
        // A loop that kept running would have taken goods from the rack in these ten seconds.
        Assert.Equal(20, rig.Holds("rack"));
    }
}

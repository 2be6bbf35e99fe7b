/*
 * Follows the cleaner, which empties full dressing rooms, unloads at the bin and waits there when
 * no room is full. The rooms argument of Build gives one room per number, and the number is the
 * trash that makes that room full. Tests put trash straight into the rooms or the cleaner's
 * inventory, then run the world and compare what the rooms, the cleaner and the bin hold.
 */
using Game.Tests.Core;
using static Game.Tests.Staff.StaffRig;

namespace Game.Tests.Staff;

public sealed class CleanerTests
{
    /// <summary>
    /// Counts what lies in a room. The method hides the item kind of the same name, which is why
    /// that one is written TestKinds.Trash in this class.
    /// </summary>
    private static int Trash(General.Scripts.Systems.Interaction.DressingRoomInteractionObject room) => room.Storage!.AmountItems();

    [Fact]
    public void Of_two_full_rooms_the_first_is_cleaned_first_then_the_other()
    {
        var rig = Build(rooms: new[] { 1, 1 });
        // The second room is filled first, so the result shows that list order decides and not the
        // order of filling.
        rig.Rooms[1].Storage!.Add(TestKinds.Trash.Id, 1, true);
        rig.Rooms[0].Storage!.Add(TestKinds.Trash.Id, 1, true);
        rig.Frames(1);
        var cleaner = rig.Controller.CreateCleaner();

        // Stops as soon as either room is empty, so the next two checks show which one came first.
        Assert.True(rig.RunUntil(() => Trash(rig.Rooms[0]) == 0 || Trash(rig.Rooms[1]) == 0));
        Assert.Equal(0, Trash(rig.Rooms[0]));
        Assert.Equal(1, Trash(rig.Rooms[1]));
        Assert.True(rig.RunUntil(() => Trash(rig.Rooms[1]) == 0));
        // One unit from each room, both still carried: the cleaner went to the second room without
        // unloading in between.
        Assert.Equal(2, rig.Held(cleaner, TestKinds.Trash));
    }

    [Fact]
    public void A_room_one_unit_short_of_full_is_not_visited_and_the_cleaner_waits_at_the_bin()
    {
        var rig = Build(rooms: new[] { 3 });
        // Two of three units: the room is not yet full, so it must be left alone.
        rig.Rooms[0].Storage!.Add(TestKinds.Trash.Id, 2, true);
        rig.Frames(1);
        var cleaner = rig.Controller.CreateCleaner();
        rig.Seconds(10f);
        Assert.Equal(2, Trash(rig.Rooms[0]));
        Assert.True(Near(cleaner, BinAt));

        // Checked again every second.
        rig.Rooms[0].Storage!.Add(TestKinds.Trash.Id, 1, true);
        Assert.True(rig.RunUntil(() => Trash(rig.Rooms[0]) == 0));
    }

    [Fact]
    public void A_full_cleaner_empties_itself_at_the_bin_first_then_goes_to_a_room_without_waiting()
    {
        var rig = Build(rooms: new[] { 1 });
        rig.Rooms[0].Storage!.Add(TestKinds.Trash.Id, 1, true);
        rig.Frames(1);
        var cleaner = rig.Controller.CreateCleaner();
        // Loaded to its limit, the cleaner has to visit the bin before it can take the room's
        // unit.
        cleaner.Inventory.Add(TestKinds.Trash.Id, CleanerCapacity, true);

        Assert.True(rig.RunUntil(() => cleaner.Inventory.IsEmpty()));
        Assert.Equal(CleanerCapacity, rig.InBin);
        // The four-second limit leaves time for the walk but little for idling at the bin.
        Assert.True(rig.RunUntil(() => Trash(rig.Rooms[0]) == 0, 4f));
    }

    [Fact]
    public void A_room_the_player_empties_while_the_cleaner_walks_there_ends_its_wait()
    {
        var rig = Build(rooms: new[] { 1 });
        rig.Rooms[0].Storage!.Add(TestKinds.Trash.Id, 1, true);
        rig.Frames(1);
        var cleaner = rig.Controller.CreateCleaner();
        rig.Seconds(0.5f);
        // Taken after half a second, while the cleaner is on its way. It must notice that nothing
        // is left to collect and return to the bin empty-handed.
        rig.Rooms[0].Storage!.Take(TestKinds.Trash.Id, 1, true);
        Assert.True(rig.RunUntil(() => Near(cleaner, BinAt)));
        Assert.Equal(0, rig.Held(cleaner, TestKinds.Trash));
    }

    [Fact]
    public void A_destroyed_cleaner_does_nothing_more()
    {
        var rig = Build(rooms: new[] { 1 });
        rig.Frames(1);
        var cleaner = rig.Controller.CreateCleaner();
        rig.Seconds(2f);
        rig.World.Destroy(cleaner.SceneObject);
        rig.Frames(1);
        // Added after the cleaner is gone; a loop still running would find the room full and empty
        // it within the ten seconds.
        rig.Rooms[0].Storage!.Add(TestKinds.Trash.Id, 1, true);
        rig.Seconds(10f);
        Assert.Equal(1, Trash(rig.Rooms[0]));
    }
}

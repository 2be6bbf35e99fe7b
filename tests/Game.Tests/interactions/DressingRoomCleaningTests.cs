/*
 * Tests how the player clears trash from a dressing room by standing in it, with the sign,
 * progress canvas and quest count that go with it. The constructor builds a customer rig and runs
 * one frame; the tests then fill the room's storage, place the player and count frames. At 50
 * frames to the second, cleaning begins after about one second of standing still, then moves one
 * unit per frame from the room into the player's inventory.
 */
using DailyQuests.Model;
using Game.Save;
using Game.Tests.Customers;
using static Game.Tests.Core.TestKinds;
using static Game.Tests.Customers.CustomerRig;

namespace Game.Tests.Interactions;

public sealed class DressingRoomCleaningTests
{
    private readonly CustomerRig _rig;

    public DressingRoomCleaningTests()
    {
        _rig = CustomerRig.Quiet(Room);
        _rig.Frames(1);
    }

    private int RoomTrash => _rig.DressingRoom.Storage!.RequireItem(Trash.Id).CurrentAmount.Value;

    private int HeldTrash => _rig.Player.Inventory.RequireItem(Trash.Id).CurrentAmount.Value;

    private void StepIn() => _rig.Player.Transform.Position = _rig.DressingRoom.Transform.Position;

    [Fact]
    public void The_player_holding_trash_and_money_cleans_one_unit_per_step_after_one_second_of_standing()
    {
        _rig.Player.Inventory.Add(Trash.Id, 2, false);
        _rig.Player.Inventory.Add(Money.Id, 500, false);
        _rig.Player.Inventory.Capacity = 10;
        _rig.Player.StartCapacity = 10;
        _rig.DressingRoom.Storage!.Add(Trash.Id, 3, true);
        StepIn();

        // 49 frames are 0.98 s, just short of the wait, so the room must still hold all 3.
        _rig.Frames(49);
        Assert.Equal(3, RoomTrash);
        Assert.True(_rig.RunUntil(() => RoomTrash < 3, 0.1f));
        // RunUntil stops when the first unit is gone; two more frames take the other two, and the
        // hands go from 2 to 5.
        _rig.Frames(2);
        Assert.Equal(0, RoomTrash);
        Assert.Equal(5, HeldTrash);
        Assert.False(_rig.Booth.IsBusy);
    }

    [Fact]
    public void The_player_holding_a_ball_does_not_clean()
    {
        _rig.Player.Inventory.Add(Ball.Id, 1, false);
        _rig.DressingRoom.Storage!.Add(Trash.Id, 1, true);
        StepIn();
        _rig.Frames(100);
        Assert.Equal(1, RoomTrash);
        // A time still at zero after 100 frames, twice the wait, shows that holding a ball keeps
        // the count from building up.
        Assert.Equal(0f, _rig.DressingRoom.CurrentTime);
    }

    [Fact]
    public void Moving_after_0_9_s_of_standing_starts_the_count_again()
    {
        _rig.DressingRoom.Storage!.Add(Trash.Id, 1, true);
        StepIn();
        _rig.Frames(45);
        _rig.World.Input.SetAxis("Horizontal", 0.3f);
        _rig.Frames(1);
        _rig.World.Input.SetAxis("Horizontal", 0f);
        _rig.Frames(1);
        Assert.InRange(_rig.DressingRoom.CurrentTime, 0f, 0.05f);
        // The two spells of 45 frames add up to 1.8 s, so the trash would be gone by now if the
        // one frame of movement had not reset the count.
        _rig.Frames(45);
        Assert.Equal(1, RoomTrash);
    }

    [Fact]
    public void Each_cleaning_step_counts_a_quest_step()
    {
        SaveService.SaveData.UnlockedQuests = true;
        var quest = DailyQuestTracker.Instance.Quests.First(q => q.GetTarget() == EDailyQuestTarget.CleanDressingRooms);
        _rig.DressingRoom.Storage!.Add(Trash.Id, 2, true);
        StepIn();
        // 50 frames of waiting plus one for each of the 2 units leave a frame or so to spare.
        _rig.Frames(53);
        Assert.Equal(0, RoomTrash);
        Assert.Equal(2, quest.GetProgress().Collected);
    }

    [Fact]
    public void The_dirty_sign_and_the_progress_show_while_trash_lies_in_the_room()
    {
        var sign = _rig.DressingRoom.ObjectToEnableWhenTrashIsPresent!;
        Assert.False(sign.ActiveSelf);
        Assert.False(_rig.DressingRoom.CleaningProgressCanvas!.ActiveSelf);
        _rig.DressingRoom.Storage!.Add(Trash.Id, 1, true);
        _rig.Frames(1);
        Assert.True(sign.ActiveSelf);
        Assert.True(_rig.DressingRoom.CleaningProgressCanvas.ActiveSelf);
        _rig.DressingRoom.Storage.Take(Trash.Id, 1, true);
        _rig.Frames(1);
        Assert.False(sign.ActiveSelf);
    }

    [Fact]
    public void The_player_entering_the_booth_leaves_the_curtain_alone()
    {
        _rig.Player.Transform.Position = _rig.Booth.Position;
        _rig.Frames(5);
        Assert.Equal(0, _rig.Curtain.PlayCount);
    }
}

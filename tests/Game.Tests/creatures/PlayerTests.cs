/*
 * Checks the player as a whole: which input steers it, how its capacity and speed take effect, and
 * when its position reaches the save document. Each test builds a PlayerRig, usually attaches an
 * input script, steps frames and reads the position, inventory, model or save data. The input
 * switch and the save data are static, so they are reached through their types and not through the
 * rig. Mirroring the position into memory happens in frames, while writing to the settings store
 * waits for a pause or loss of focus.
 */
using System.Numerics;
using Game.Creatures;
using Game.Save;
using Platform.Input;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Creatures;

public sealed class PlayerTests
{
    private static readonly Vector2 Centre = new(640, 360);

    // The stick pushed right (screen +x) from the first frame on, and the keyboard held up (+Z).
    private static InputScript StickRightKeyboardUp() => new InputScript()
        .Press(0, Centre).Move(1, Centre + new Vector2(100, 0))
        .Axis(0, "Vertical", 1f);

    [Fact]
    public void Off_mobile_the_keyboard_steers_although_the_stick_reports_a_direction()
    {
        var rig = PlayerRig.Build();
        rig.World.Input.Script = StickRightKeyboardUp();

        rig.World.StepFrames(30);

        // The finger moves 100 to the right and the ring is 200 wide, so the stick is at full
        // deflection. This proves that it reports a direction which the player then ignores.
        Assert.Equal(new Vector2(1, 0), rig.Stick.InputValue);
        Assert.Equal(0f, rig.Position.X, 4);
        // At speed 2, thirty frames of 1/59 s cover about one unit, so half a unit proves walking
        // without depending on the exact distance.
        Assert.True(rig.Position.Z > 0.5f);
    }

    [Fact]
    public void On_mobile_the_stick_steers_and_the_keyboard_is_ignored()
    {
        var rig = PlayerRig.Build(forceMobile: true);
        rig.World.Input.Script = StickRightKeyboardUp();

        rig.World.StepFrames(30);

        Assert.True(rig.Position.X > 0.5f);
        Assert.Equal(0f, rig.Position.Z, 4);
        Assert.True(rig.Player.IsMoving);
    }

    [Fact]
    public void With_input_off_the_player_stands_even_while_the_stick_is_held()
    {
        var rig = PlayerRig.Build(forceMobile: true);
        rig.World.Input.Script = StickRightKeyboardUp();
        rig.World.StepFrames(10);
        var at = rig.Position;

        // Switched off in mid-walk with the finger still down, so the player must also clear its
        // moving flag and return the model to idle.
        Player.IsInput = false;
        rig.World.StepFrames(10);

        Assert.Equal(at, rig.Position);
        Assert.False(rig.Player.IsMoving);
        Assert.Equal(0f, rig.Model.GetFloat("Speed"));
    }

    [Fact]
    public void A_capacity_upgrade_lets_the_next_unit_in_from_the_next_frame()
    {
        var rig = PlayerRig.Build();
        rig.World.StepFrames(1);
        // Add returns how many units were accepted. All three fit, which fills the starting
        // capacity.
        Assert.Equal(3, rig.Inventory.Add(Ball.Id, 3, true));

        rig.Player.UpgradeCapacity(1);
        // The upgrade changes the player's own capacity. The inventory receives it in the next
        // frame, so this unit is still refused.
        Assert.Equal(0, rig.Inventory.Add(Ball.Id, 1, true));
        rig.World.StepFrames(1);

        Assert.Equal(1, rig.Inventory.Add(Ball.Id, 1, true));
        Assert.Equal(4, rig.Inventory.Capacity);
    }

    [Fact]
    public void Any_other_capacity_written_into_the_inventory_lasts_one_frame()
    {
        var rig = PlayerRig.Build();
        // The player copies its own capacity into the inventory each frame, so 50 falls back to 3.
        // A lasting change has to go through UpgradeCapacity.
        rig.Inventory.Capacity = 50;

        rig.World.StepFrames(1);

        Assert.Equal(3, rig.Inventory.Capacity);
    }

    [Fact]
    public void A_player_the_root_never_initialised_does_nothing_at_all()
    {
        // Without a root nobody initialises the player. The capacity of 50 surviving ten frames
        // shows that even the per-frame copy is skipped.
        var rig = PlayerRig.Build(initialize: false);
        rig.Inventory.Capacity = 50;
        rig.World.Input.Script = new InputScript().Axis(0, "Vertical", 1f);

        rig.World.StepFrames(10);

        Assert.False(rig.Player.IsInitialized);
        Assert.Equal(PlayerRig.Start, rig.Position);
        Assert.Equal(50, rig.Inventory.Capacity);
        Assert.Equal(0f, rig.Model.GetFloat("MovementAnimationSpeed"));
    }

    [Fact]
    public void A_push_walks_one_step_at_the_current_speed_without_turning()
    {
        var rig = PlayerRig.Build();
        rig.World.StepFrames(1);
        var facing = rig.Player.Transform.Rotation;

        rig.Player.Push(new Vector3(25, 0, 0)); // only the direction counts

        // No frame follows the push, so it moves at once, using the frame time of the step above:
        // speed 2 for 1/59 s is about 0.0339.
        Assert.Equal(2f / 59f, rig.Position.X, 4);
        Assert.Equal(facing, rig.Player.Transform.Rotation);
    }

    [Fact]
    public void A_speed_upgrade_raises_start_and_current_speed_alike()
    {
        var rig = PlayerRig.Build();

        rig.Player.UpgradeSpeed(0.25f);

        Assert.Equal(2.25f, rig.Player.Movement.StartSpeed);
        Assert.Equal(2.25f, rig.Player.Movement.CurrentSpeed);
    }

    [Fact]
    public void A_walking_player_tells_its_animator_it_walks_and_carries()
    {
        var rig = PlayerRig.Build();
        rig.World.StepFrames(1);
        rig.Inventory.Add(Ball.Id, 1, true);
        rig.World.Input.Script = new InputScript().Axis(0, "Horizontal", -1f);

        rig.World.StepFrames(2);

        Assert.Equal(1f, rig.Model.GetFloat("Speed"));
        Assert.True(rig.Model.GetBool("IsHolding"));
        Assert.Equal(0.66f, rig.Model.GetFloat("MovementAnimationSpeed"), 5);
    }

    [Fact]
    public void The_position_is_mirrored_into_the_save_document_every_frame_while_input_is_on()
    {
        var rig = PlayerRig.Build();
        // The axis is released at frame 10, so the ten frames below walk and the one after them
        // stands still.
        rig.World.Input.Script = new InputScript().Axis(0, "Horizontal", 1f).Axis(10, "Horizontal", 0f);

        rig.World.StepFrames(10);
        Assert.Equal(rig.Position, SaveService.SaveData.PlayerPos.Vector);

        // Clears the mirrored value so that the next frame has to write it again, although the
        // player no longer moves.
        SaveService.SaveData.PlayerPos = default;
        rig.World.StepFrames(1); // standing still still records
        Assert.Equal(rig.Position, SaveService.SaveData.PlayerPos.Vector);
        Assert.False(rig.World.Settings.HasKey("save_data")); // memory only
    }

    [Fact]
    public void With_input_off_the_saved_position_stays_where_input_last_was_on()
    {
        var rig = PlayerRig.Build();
        rig.World.StepFrames(1);
        var recorded = SaveService.SaveData.PlayerPos.Vector;

        Player.IsInput = false;
        // The recorded position is the last one under player control, so a later load does not
        // start from wherever something else carried the player.
        rig.Player.Transform.Position = new Vector3(5, 0, 5); // a tour or a push moves it meanwhile
        rig.World.StepFrames(5);

        Assert.Equal(recorded, SaveService.SaveData.PlayerPos.Vector);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Going_to_the_background_writes_the_save_document_and_coming_back_writes_nothing(bool leave, bool writes)
    {
        var rig = PlayerRig.Build();
        rig.World.StepFrames(1);

        if (leave) rig.World.SetPaused(true); else rig.World.SetPaused(false);
        Assert.Equal(writes, rig.World.Settings.HasKey("save_data"));

        // Removes what the pause may have written, so the focus change is judged on its own.
        rig.World.Settings.DeleteKey("save_data");
        if (leave) rig.World.SetFocused(false); else rig.World.SetFocused(true);
        Assert.Equal(writes, rig.World.Settings.HasKey("save_data"));
    }

    [Fact]
    public void The_saved_document_holds_the_mirrored_position()
    {
        var rig = PlayerRig.Build();
        rig.World.Input.Script = new InputScript().Axis(0, "Vertical", 1f);
        rig.World.StepFrames(20);

        // The frames before the pause have already mirrored the position, so the document written
        // here holds the place reached after the twentieth frame.
        rig.World.SetPaused(true);

        Assert.Contains("PlayerPos", rig.World.Settings.GetString("save_data"));
        Assert.Equal(rig.Position, SaveService.SaveData.PlayerPos.Vector);
    }
}

/*
 * Checks that an InputScript attached to a world's input plays one scripted frame per tick. Steps
 * carry frame numbers, with 0 for the first tick after attaching, and set pointer, axis or screen
 * values. The tests read those values back through world.Input after a tick, which shows the state
 * of the frame just played.
 */
using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Input;

public class InputScriptTests : StrictLogTest
{
    [Fact]
    public void Pointer_goes_down_then_held_then_up_over_the_scripted_frames()
    {
        var world = NewWorld();
        world.Input.Script = new InputScript().Press(1, new Vector2(100, 200)).Release(4);
        var states = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            world.Tick(1f / 59);
            var input = world.Input;
            // Each frame becomes three marks, for down, held and up. The press at frame 1 gives
            // "DH-" as the second entry, and the release at frame 4 gives "--U" as the fifth,
            // where the pointer is no longer held.
            states.Add($"{(input.GetPointerDown(0) ? "D" : "-")}{(input.GetPointer(0) ? "H" : "-")}{(input.GetPointerUp(0) ? "U" : "-")}");
        }
        Assert.Equal(new[] { "---", "DH-", "-H-", "-H-", "--U", "---" }, states);
        Assert.Equal(new Vector2(100, 200), world.Input.PointerPosition);
        Assert.True(world.Input.Script!.IsFinished);
    }

    [Fact]
    public void A_tap_gives_one_frame_down_and_the_next_frame_up()
    {
        var world = NewWorld();
        world.Input.Script = new InputScript().Tap(0, new Vector2(5, 5));
        world.Tick(1f / 59);
        Assert.True(world.Input.GetPointerDown(0));
        world.Tick(1f / 59);
        Assert.True(world.Input.GetPointerUp(0));
    }

    [Fact]
    public void Axes_hold_their_value_until_changed_and_are_clamped()
    {
        var world = NewWorld();
        // The vertical axis is set at frame 0 only and read after frame 2, so it shows both the
        // clamping of -3 to -1 and the holding.
        world.Input.Script = new InputScript().Axis(0, "Horizontal", 1f).Axis(0, "Vertical", -3f).Axis(2, "Horizontal", 0f);
        var horizontal = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            world.Tick(1f / 59);
            horizontal.Add(world.Input.GetAxis("Horizontal"));
        }
        Assert.Equal(new[] { 1f, 1f, 0f }, horizontal);
        Assert.Equal(-1f, world.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Steps_written_out_of_order_play_in_frame_order()
    {
        var world = NewWorld();
        world.Input.Script = new InputScript().Move(2, new Vector2(3, 3)).Screen(0, 800, 600).Move(1, new Vector2(1, 1));
        // Two ticks play frames 0 and 1, so the move for frame 2, though written first, has not
        // happened yet.
        world.StepFrames(2);
        Assert.Equal(new Vector2(1, 1), world.Input.PointerPosition);
        Assert.Equal((800, 600), (world.Input.ScreenWidth, world.Input.ScreenHeight));
        world.StepFrames(1);
        Assert.Equal(new Vector2(3, 3), world.Input.PointerPosition);
    }

    [Fact]
    public void Frames_count_from_the_first_frame_after_attaching()
    {
        var world = NewWorld();
        // If frames counted from the start of the world, frame 0 would already be over and the
        // press would be missed.
        world.StepFrames(10);
        world.Input.Script = new InputScript().Press(0, Vector2.Zero);
        world.Tick(1f / 59);
        Assert.True(world.Input.GetPointerDown(0));
    }
}

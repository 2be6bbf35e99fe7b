/*
 * Runs the real store scene and walks the player with scripted axis input to check the start
 * state, walking speed, walls, door and camera. The constructor loads a store and steps one frame
 * for each test, so positions are measured from a fresh start.
 */
using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Scenes.Store.Shell;
using General.Other;
using Platform.Input;
using Platform.Scenes;

namespace Game.Tests.Scenes;

public sealed class StoreSceneTests
{
    private readonly World _world;

    public StoreSceneTests()
    {
        _world = TestStore.Load();
        _world.StepFrames(1);
    }

    private Player Player => GameController.GetPlayer();

    private void Hold(string axis, float value, float seconds)
    {
        // The axis returns to zero on the frame after the hold, and the extra step plays that
        // frame. One second gives 59 frames of walking and a 60th at rest, so the player has
        // stopped when Hold returns.
        _world.Input.Script = new InputScript().Axis(0, axis, value).Axis((int)MathF.Round(seconds * 59), axis, 0);
        _world.StepFrames((int)MathF.Round(seconds * 59) + 1);
    }

    [Fact]
    public void The_store_opens_with_the_player_at_its_start_holding_the_start_money()
    {
        Assert.Equal(StoreLayout.PlayerStart, Player.Transform.Position);
        Assert.Equal(49, GameController.GetCurrentCurrency());
        Assert.Equal(
            new[] { "basketball", "sneakers", "basketball_jersey", "trash", "main_currency" },
            Player.Inventory.PossibleItems.Select(i => i.Configuration.Id.Id));
        Assert.Equal(StoreLayout.PlayerStart + StoreLayout.CameraOffset, CameraFollow.MainCamera!.Transform.Position);
    }

    [Fact]
    public void The_keyboard_walks_the_player_at_its_speed_facing_where_it_walks()
    {
        Hold("Vertical", 1f, 1f);

        var walked = Player.Transform.Position - StoreLayout.PlayerStart;
        Assert.Equal(StoreLayout.PlayerSpeed, walked.Z, 1);
        Assert.Equal(0f, walked.Y);
        Assert.True(Vector3.Distance(Vector3.UnitZ, Player.Transform.Forward) < 1e-4f);
        Assert.False(Player.IsMoving);
    }

    [Theory]
    [InlineData("Horizontal", -1f)]
    [InlineData("Horizontal", 1f)]
    [InlineData("Vertical", 1f)]
    public void The_walls_stop_the_player(string axis, float value)
    {
        // Walking towards negative Z is missing from the cases because the door opening lies that
        // way.
        Hold(axis, value, 6f);

        var p = Player.Transform.Position;
        // The walls stop the player's edge, so its centre stays one radius inside them, with 0.01
        // of tolerance.
        Assert.InRange(p.X, -10f + StoreLayout.PlayerRadius - 0.01f, 10f - StoreLayout.PlayerRadius + 0.01f);
        Assert.True(p.Z <= 8f - StoreLayout.PlayerRadius + 0.01f);
    }

    [Fact]
    public void The_door_opening_lets_the_player_out_onto_the_pavement()
    {
        Hold("Vertical", -1f, 3f);

        var p = Player.Transform.Position;
        Assert.True(p.Z < -8.5f, $"The player stands at {p}.");
        Assert.True(p.Z > -14f);
    }

    [Fact]
    public void The_camera_trails_the_player_and_catches_up_when_it_stops()
    {
        Hold("Horizontal", 1f, 1f);
        var camera = CameraFollow.MainCamera!.Transform;
        // Taken before the extra frames: walking towards positive X leaves the camera behind, so
        // the X difference is negative.
        var lagging = camera.Position - (Player.Transform.Position + StoreLayout.CameraOffset);

        _world.StepFrames(120);

        Assert.True(lagging.X < -0.1f);
        Assert.True(Vector3.Distance(camera.Position, Player.Transform.Position + StoreLayout.CameraOffset) < 1e-3f);
    }
}

/*
 * Checks what the store's exit volume does to a player placed inside it, which depends on the
 * static tutorial step. With step 5 the player is walked back out and nothing is saved; with step
 * 6 the game is saved and the map scene starts to load. The constructor starts a store over an
 * empty settings store for each test, and a test sets the step before it moves the player.
 */
using System.Numerics;
using Game.Creatures;
using Game.Scenes;
using Game.Scenes.Store.Shell;
using Game.Scenes.Store.Travel;
using Game.Shell;
using Game.Tutorial;
using Map;
using Platform.Persistence;

namespace Game.Tests.Map;

public sealed class MapLoaderOnExitShopTests
{
    private readonly MapTrip _trip;

    public MapLoaderOnExitShopTests() => _trip = MapTrip.StartStore(new MemorySettingsStore());

    private Player Player => _trip.World.RequireFirst<Player>();

    private static float ExitLeftEdge => TravelLayout.ExitCenter.X - TravelLayout.ExitSize.X / 2;

    [Fact]
    public void Before_the_tutorial_ends_a_player_inside_the_exit_is_walked_to_the_left_step_by_step_until_out()
    {
        TutorialSystem.StepTutor = 5;
        var inside = TravelLayout.ExitCenter + new Vector3(0.5f, 0f, 0f);
        Player.Transform.Position = inside;

        _trip.World.StepFrames(10, 0.02f); // one physics step per frame
        var walked = inside.X - Player.Transform.Position.X;
        // The push is a walking step per physics step, at the player's speed, whatever its own length.
        Assert.Equal(10 * StoreLayout.PlayerSpeed * 0.02f, walked, 3);
        Assert.Equal(inside.Z, Player.Transform.Position.Z, 4);

        _trip.World.StepFrames(60, 0.02f);
        var x = Player.Transform.Position.X;
        // The push stops once the player's radius clears the edge, so x may lie up to 0.11 beyond
        // that point.
        Assert.InRange(x, ExitLeftEdge - StoreLayout.PlayerRadius - 0.11f, ExitLeftEdge - StoreLayout.PlayerRadius);
        Assert.Equal(GameSetup.StartScene, _trip.World.ActiveSceneName);
        Assert.Null(SceneNavigator.Overlay);
        Assert.False(_trip.Disk.HasKey("save_data"));
    }

    [Fact]
    public void After_the_tutorial_walking_in_saves_everything_with_the_return_spot_and_loads_the_map()
    {
        TutorialSystem.StepTutor = 6;
        Player.Transform.Position = TravelLayout.ExitCenter;
        _trip.World.StepFrames(1, 0.02f);

        var stored = _trip.Stored();
        Assert.Equal(MapLoader.ReturnSpot, stored.PlayerPos.Vector);
        Assert.Equal(49, stored.Money);
        Assert.NotNull(stored.Player);
        // The save is on disk after one step while the store is still active; the scene changes
        // later, during the fade.
        Assert.Equal(GameSetup.StartScene, _trip.World.ActiveSceneName);

        _trip.SettleIn(MapLoader.MapSceneName);
    }
}

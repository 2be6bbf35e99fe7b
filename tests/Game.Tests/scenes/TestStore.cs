using Game.Scenes;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes;

/// <summary>Opens the store as a start of the game does: the scenes registered and "Scene/Game" loaded, no frame run yet.</summary>
internal static class TestStore
{
    public static World Load(PlatformServices? services = null)
    {
        services ??= new PlatformServices { Log = TestLog.Current };
        if (services.Log != TestLog.Current)
            throw new ArgumentException("The store fixture logs to the test's strict log: give its services Log = TestLog.Current.", nameof(services));
        var world = new World(services);
        GameSetup.Register(world);
        world.LoadSceneNow(GameSetup.StartScene);
        return world;
    }
}
